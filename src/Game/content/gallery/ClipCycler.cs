using Game.Services;
using Hearth.Core;
using Hearth.Time;
using Hearth.UI;

namespace Game.Content.Gallery;

/// <summary>Plays a character's clips in turn through its <see cref="AnimationManager"/> and shows the blend weights,
/// so a cross-fade can be seen and read off.</summary>
public sealed class ClipCycler : Component
{
    public AnimationManager? manager;
    public Text? label;
    public string[] clipNames = Array.Empty<string>();
    public float interval = 1.5f;
    // The first change comes early so that a screenshot two seconds in lands inside the second fade.
    public float firstChange = 0.4f;
    // The first draws of a window take a long frame or two; counting them in full would cut the first clip short.
    private const float MaxStep = 0.1f;

    private float untilNext;
    private int index;
    private string previous = "";

    protected override void Start()
    {
        untilNext = firstChange;
        PlayCurrent();
    }

    protected override void Update()
    {
        if (clipNames.Length == 0) return;
        untilNext -= Math.Min(GameTime.DeltaTime, MaxStep);
        if (untilNext <= 0f)
        {
            untilNext += interval;
            previous = clipNames[index];
            index = (index + 1) % clipNames.Length;
            PlayCurrent();
        }
        ShowWeights();
    }

    private void PlayCurrent()
    {
        if (manager != null && clipNames.Length > 0) manager.PlayAnimation(clipNames[index], 1f);
    }

    private static string Percent(float weight) => ((int)MathF.Round(weight * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private void ShowWeights()
    {
        var player = manager != null ? manager.clipPlayer : null;
        if (label == null || player == null) return;
        string current = clipNames[index];
        float w = player.GetWeight(current);
        label.Content = w >= 0.999f || previous.Length == 0
            ? $"Playing {current}"
            : $"{previous} {Percent(player.GetWeight(previous))}  >  {current} {Percent(w)}";
    }
}
