using System.Numerics;
using Game.Content.Chapter;
using Game.Content.Popups;
using Game.Data;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Player;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;

namespace Game.Tests.House;

/// <summary>
/// The thief on a flat 40 x 40 floor with a baked mesh: a search stop at (4, 0) with the bank's stand west of it,
/// "InitialPosition" at the origin, a control hub that knows his object, and an audio service whose clips are
/// named by their keys. He is hidden until <see cref="Show"/>.
/// </summary>
public sealed class ThiefFixture
{
    public ThiefWiring.Refs Refs = null!;
    public ControllerManager Hub = null!;

    public static readonly Vector3 Search = new(4, 0, 0);
    public static readonly Vector3 Exit = Vector3.Zero;

    private static readonly string[] Sounds = { KeysAudioClip.boss_sad, KeysAudioClip.thief_smiling, KeysAudioClip.thief_beated };

    /// <param name="alarmSeen">The save's <c>first_burglar_alarm</c>; false opens the cut-in on his first showing.</param>
    /// <param name="popups">Builds a popup manager with the close mask and the alarm's template.</param>
    public static ThiefFixture Build(bool alarmSeen = true, bool popups = false, float relax = 2f)
    {
        var f = new ThiefFixture();
        CharacterStage.Floor();
        CharacterStage.Audio(Sounds);
        DataManager.Instance.GamePlayPref.first_burglar_alarm = alarmSeen;
        if (popups)
        {
            MaskCloseTemplate.RegisterTemplates();
            PopupBurglarAlarmTemplate.RegisterTemplates();
            Game.Content.SceneUi.BuildPopupManager(new SceneObject("Canvas").Transform);
        }
        var cat = new SceneObject("Cat").AddComponent<PlayerController>();
        f.Hub = new SceneObject("Hub").AddComponent<ControllerManager>(c => c.playerController = cat);
        var stops = ThiefWiring.PlaceStops(null, new[] { ("Search", Search, relax), (Keys.Destination_InitialPosition, Exit, 0f) });
        var stand = ThiefWiring.BankStand(null, Search + new Vector3(-0.65f, 0, 0));
        f.Refs = ThiefWiring.BuildThief(stops, Exit, stand, shown: false);
        f.Hub.thief = f.Refs.Root;
        return f;
    }

    public ThiefController Thief => Refs.Thief;
    public void Show() => Refs.Root.SetActive(true);
    public bool Shown => Refs.Root.ActiveSelf;
    public bool OnStand => Refs.BankOnStand.ActiveSelf;
    public bool InHands => Refs.BankInHands.ActiveSelf;
    public Vector3 Position => Refs.Root.Transform.Position;
    public string? Clip => Thief.clipPlayer!.CurrentClip?.Name;
    public NavMeshAgent Agent => Refs.Root.GetComponent<NavMeshAgent>()!;
    public static int Sounded(string key) => CharacterStage.Sounded(key);
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
