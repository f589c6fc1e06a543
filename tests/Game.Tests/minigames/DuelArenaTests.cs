/*
 * Plays the duel scene one stepped frame at a time and checks the arena's rules from outside. A
 * test loads the scene through DuelFixture at a saved main-task index, then either lands hits
 * straight on the arena with HitEnemy and HitPlayer or presses the HUD's buttons, steps the Host,
 * and reads bars, panels and the active scene's name. The arena's state, such as endGame, changes
 * at the call itself, while bars, panels and scene changes need stepped time, so the order of hit,
 * step and read matters. The Arena handle is looked up afresh on each use and so follows a reload
 * of the scene.
 */
using Game.Content.Duel;
using Game.House;
using Game.MiniGames.Duel;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>The arena: which enemy comes, the bars, the end of the duel, and the throw button.</summary>
public class DuelArenaTests : GameTest
{
    private readonly DuelFixture duel;

    public DuelArenaTests() => duel = new DuelFixture(Host);

    /// <summary>
    /// The var pattern matches a null result too, so a missing object goes on to IsAlive and the
    /// whole reads false. A False assertion thus holds both for an object that is absent and for
    /// one that is switched off.
    /// </summary>
    private static bool Active(string name) => SceneObject.Find(name) is var o && o.IsAlive() && o.ActiveInHierarchy;

    /// <summary>
    /// Index 20 brings the parrot and a weapon that looks like a fork; 28 brings the black cat and
    /// the hot dog look.
    /// </summary>
    [Theory]
    [InlineData(20, "ParrotGame", "AvatarParrot", false)]
    [InlineData(28, "BlackCatGame", "AvatarBlackCat", true)]
    public void The_saved_index_picks_the_enemy_its_avatar_and_the_weapon_look(int index, string enemy, string avatar, bool hotDog)
    {
        duel.Load(index);
        Assert.True(Active(enemy));
        Assert.True(Active(avatar));
        Assert.False(Active(index == 20 ? "BlackCatGame" : "ParrotGame"));
        Assert.False(Active(DuelHud.NoDuelPanelName));
        var weapon = duel.HeldWeapon()!;
        // One weapon carries both looks as separate objects, and just one of the two may be
        // switched on.
        Assert.Equal(hotDog, weapon.hotDog!.ActiveSelf);
        Assert.Equal(!hotDog, weapon.fork!.ActiveSelf);
        Assert.Same(weapon, duel.Arena.currentWeapon);
    }

    [Fact]
    public void Three_hits_empty_the_enemy_bar_by_thirds_and_win_then_nothing_more_counts()
    {
        duel.Load(20);
        // A hit costs a third of the bar: 1 goes to 2/3, 1/3, then 0. The 0.6 s after a hit lets
        // the bar's tween finish before it is read, and endGame is checked before the next hit so
        // that only the third can end the duel.
        var expected = new[] { 2f / 3f, 1f / 3f, 0f };
        foreach (float fill in expected)
        {
            Assert.False(duel.Arena.endGame);
            duel.Arena.HitEnemy();
            Host.StepSeconds(0.6f);
            Assert.Equal(fill, duel.EnemyBar.FillAmount, 3);
        }
        Assert.True(duel.Arena.endGame);
        Assert.True(CheckBool.defeatParrot);
        Assert.Equal(Keys.Win, duel.Arena.finishMiniGame!.textResults!.Content);

        // With the duel decided, a hit on either side must change nothing: the player's bar stays
        // full, the enemy's stays at 0, and the result still reads as a win.
        duel.Arena.HitPlayer();
        duel.Arena.HitEnemy();
        Host.StepSeconds(0.6f);
        Assert.Equal(1f, duel.PlayerBar.FillAmount, 3);
        Assert.Equal(0f, duel.EnemyBar.FillAmount, 3);
        Assert.Equal(Keys.Win, duel.Arena.finishMiniGame!.textResults!.Content);
    }

    [Fact]
    public void Hits_in_quick_succession_still_win_in_three_and_the_bar_never_reads_below_empty()
    {
        duel.Load(20);
        duel.Arena.HitEnemy();
        Host.Step(5); // mid-tween: the next hit starts from the value, not from what the bar shows
        duel.Arena.HitEnemy();
        Host.Step(5);
        duel.Arena.HitEnemy();
        Assert.True(duel.Arena.endGame);
        // Forty frames, about two thirds of a second at 60 a second, outlast the tween, so an
        // overshoot below 0 on the way would be caught. The last check is exact: the bar must end
        // at 0, not near it.
        for (int i = 0; i < 40; i++)
        {
            Host.Step();
            Assert.InRange(duel.EnemyBar.FillAmount, 0f, 1f);
        }
        Assert.Equal(0f, duel.EnemyBar.FillAmount);
    }

    [Fact]
    public void The_win_shows_its_panel_after_1_s_the_dark_after_3_s_and_changes_scene_after_3_25_s()
    {
        duel.Load(20);
        // All three hits land in one frame, so the clock starts here. The checks bracket the
        // deadlines: no panel at 0.95 s but one at 1.05 s, no dark at 2.95 s but dark at 3.05 s,
        // and the chapter by 3.85 s.
        for (int i = 0; i < 3; i++) duel.Arena.HitEnemy();
        Host.StepSeconds(0.95f);
        Assert.False(Active(DuelHud.FinishPanelName));
        Host.StepSeconds(0.1f);
        Assert.True(Active(DuelHud.FinishPanelName));
        Assert.Equal("You win!", UIQuery.Find<Text>("TextResults")!.Content);
        Host.StepSeconds(1.9f);
        Assert.False(Active(DuelHud.DarkName));
        Host.StepSeconds(0.1f);
        Assert.True(Active(DuelHud.DarkName));
        Assert.Equal(SoloGameScene.Name, SceneManager.ActiveSceneName);
        Host.StepSeconds(0.2f + 0.6f); // the wait, then the load itself
        Assert.Equal("Chapter1", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_loss_says_so_and_loads_the_duel_again_with_full_bars()
    {
        duel.Load(20);
        // Takes a third off the enemy as well; otherwise its full bar after the reload would prove
        // nothing.
        duel.Arena.HitEnemy();
        for (int i = 0; i < 3; i++) { duel.Arena.HitPlayer(); Host.StepSeconds(0.6f); }
        Assert.True(duel.Arena.endGame);
        Assert.Equal(0f, duel.PlayerBar.FillAmount, 3);
        Assert.Equal(Keys.Fail, duel.Arena.finishMiniGame!.textResults!.Content);
        Assert.False(CheckBool.defeatParrot);
        // The scene keeps its name when it loads again, so a different arena instance is what
        // shows that a reload took place.
        var old = duel.Arena;
        Host.StepSeconds(4f);
        Assert.Equal(SoloGameScene.Name, SceneManager.ActiveSceneName);
        Assert.NotSame(old, duel.Arena);
        Host.Step(2);
        Assert.False(duel.Arena.endGame);
        Assert.Equal(1f, duel.PlayerBar.FillAmount);
        Assert.Equal(1f, duel.EnemyBar.FillAmount);
        Assert.True(Active("ParrotGame"));
    }

    [Fact]
    public void Two_throw_presses_within_3_s_throw_once_and_the_next_weapon_comes_at_3_s()
    {
        duel.Load(20);
        var first = duel.HeldWeapon()!;
        Assert.True(UIQuery.PressButton(DuelHud.ThrowButtonName));
        Assert.Equal(BodyType.Dynamic, first.rb!.BodyType);
        // Counted from the first press: the second press comes at 1 s and must leave one thrown
        // weapon, the paw is still empty at about 2.9 s, and at about 3.1 s a new weapon is there
        // to throw.
        Host.StepSeconds(1f);
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Host.Step();
        Assert.Equal(1, duel.ThrownWeapons());
        Assert.Null(duel.HeldWeapon());
        Host.StepSeconds(1.9f);
        Assert.Null(duel.HeldWeapon());
        Host.StepSeconds(0.2f);
        var second = duel.HeldWeapon();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Host.Step();
        Assert.Equal(2, duel.ThrownWeapons());
    }

    [Fact]
    public void A_weapon_in_flight_is_never_thrown_again_when_the_next_one_is_due()
    {
        duel.Load(20);
        var first = duel.HeldWeapon()!;
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Assert.Null(duel.Arena.currentWeapon);
        // The frame the next weapon is spawned, before it takes its place in the hand.
        Assert.True(duel.StepUntil(() => duel.Arena.isReady, 3.5f));
        // The press lands in the very frame the arena turns ready. The flying fork's speed may
        // change by less than 1 in the next frame, which leaves room for its ordinary flight but
        // not for another throw's push.
        var velocity = first.rb!.Velocity;
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Host.Step();
        Assert.True((first.rb.Velocity - velocity).Length() < 1f, "the flying fork got no second push");
        Assert.Same(duel.HeldWeapon(), duel.Arena.currentWeapon);
        Assert.NotSame(first, duel.Arena.currentWeapon);
    }

    [Fact]
    public void The_thrown_weapon_flies_at_the_crosshair()
    {
        duel.Load(20);
        // Taken before the press, because a thrown weapon leaves the hand and HeldWeapon no longer
        // finds it.
        var fork = duel.HeldWeapon()!;
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Host.StepSeconds(0.3f);
        var p = fork.Transform.Position;
        Assert.True(p.Z > 1.5f, $"the fork flew ahead: {p}");
        Assert.InRange(p.X, -0.4f, 0.4f);
    }

    [Fact]
    public void Dragging_the_view_moves_the_crosshair_and_the_throw_follows_it()
    {
        duel.Load(20);
        var at = new System.Numerics.Vector2(640, 300);
        // The pointer goes down and rests one frame before it moves, which gives the drag a
        // starting point. Ten moves of 25 pixels then carry it from x 640 to 890, and 1.5 s lets
        // the view settle before the throw. The fork must pass x 0.6, outside the 0.4 either side
        // allowed to a throw straight ahead.
        Host.Pointer(at, true);
        Host.Step();
        for (int i = 0; i < 10; i++) { at.X += 25; Host.Pointer(at, true); Host.Step(); }
        Host.Pointer(at, false);
        Host.StepSeconds(1.5f);
        var fork = duel.HeldWeapon()!;
        UIQuery.PressButton(DuelHud.ThrowButtonName);
        Host.StepSeconds(0.4f);
        Assert.True(fork.Transform.Position.X > 0.6f, $"the fork flew right of the lane's centre: {fork.Transform.Position}");
    }

    /// <summary>
    /// Besides 0, the cases are the two neighbours of the parrot's index 20, so a lookup that is
    /// off by one would show an enemy here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    [InlineData(21)]
    public void An_index_without_a_duel_shows_no_enemy_and_leads_back_to_the_house(int index)
    {
        duel.Load(index);
        Assert.False(Active("ParrotGame"));
        Assert.False(Active("BlackCatGame"));
        Assert.True(Active(DuelHud.NoDuelPanelName));
        Assert.Contains(Logs, l => l.Text.Contains("No duel at main-task index"));
        Assert.True(UIQuery.PressButton(DuelHud.BackButtonName));
        Host.Step();
        Assert.True(Active(DuelHud.DarkName));
        Host.StepSeconds(1f);
        Assert.Equal("Chapter1", SceneManager.ActiveSceneName);
    }
}
