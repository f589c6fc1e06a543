using Hearth.Core;
using Hearth.Rendering;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.House.Props;

/// <summary>The pooled claw mark: it picks one of its looks the first time and keeps it on every reuse.</summary>
public class Scratch : Component
{
    public const float ShowDelay = 0.5f;

    /// <summary>The looks a mark can have: the colour its claw lines are drawn in.</summary>
    public List<Color> listSpriteScratch = new();
    public MeshRenderer? spriteImg;
    private List<MeshRenderer> lines = new();
    private int picture = -1;

    protected override void Awake()
    {
        lines = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        spriteImg = lines.FirstOrDefault();
    }

    protected override void OnEnable()
    {
        if (picture >= 0) Show();
    }

    protected override void Start()
    {
        if (listSpriteScratch.Count == 0) return;
        picture = GameRandom.Next(listSpriteScratch.Count);
        SetDrawn(false);
        Tween.Delay(ShowDelay, Show).SetTarget(this).SetUpdate(false);
    }

    private void Show()
    {
        foreach (var line in lines) if (line.IsAlive()) line.Color = listSpriteScratch[picture];
        SetDrawn(true);
    }

    private void SetDrawn(bool on)
    {
        foreach (var line in lines) if (line.IsAlive()) line.Enabled = on;
    }
}
