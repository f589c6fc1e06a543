using Hearth.Animation;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>A primitive-built animal: the model's root (its clips act on named parts below it) and its clips.</summary>
public sealed record AnimalModel(SceneObject Root, List<AnimationClip> Clips);
