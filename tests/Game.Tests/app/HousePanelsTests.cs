using System.Numerics;
using Game.App;
using Game.App.Menus;
using Game.App.Wardrobe;
using Game.Content.Chapter;
using Game.Data;
using Vorrel;
using Hearth.Core;
using Hearth.Input;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.Tests.App;

/// <summary>The house's settings, shop and wardrobe, opened over play as a player on a desktop does.</summary>
public class HousePanelsTests : GameTest
{
    private void House()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(KeysScene.chapter_1);
        Host.Step(10);
    }

    private static Vector3 Cat => SceneObject.FindFirst<CharacterMovement>()!.Transform.Position;

    private float WalkFor(float seconds)
    {
        var from = Cat;
        Host.Scripted.SetKey(Key.W, true);
        Host.StepSeconds(seconds);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step();
        var to = Cat;
        return new Vector2(to.X - from.X, to.Z - from.Z).Length();
    }

    // On a phone the panel covers the stick; the walking keys must not move the cat behind it either.
    [Theory]
    [InlineData(MenusWiring.SettingButton, SettingsPanel.CloseButton)]
    [InlineData(MenusWiring.ShopButton, ShopTemplate.CloseButton)]
    [InlineData(WardrobeWiring.ButtonName, WardrobePanel.CloseName)]
    public void The_walking_keys_do_not_move_the_cat_behind_an_open_panel(string open, string close)
    {
        House();
        Assert.True(UIQuery.PressButton(open));
        Host.Step();
        Assert.True(WalkFor(0.5f) < 0.01f, "the cat walked behind the panel");
        Assert.True(UIQuery.PressButton(close));
        Host.StepSeconds(1f);
        Assert.True(WalkFor(0.5f) > 0.3f, "the cat did not walk once the panel was closed");
    }

    private void RightClick()
    {
        Host.Scripted.SetButton(1, true);
        Host.Step();
        Host.Scripted.SetButton(1, false);
        Host.Step();
    }

    // The captured pointer hides at the view's centre, where a panel takes it: the player could click nothing on the
    // panel until Esc.
    [Theory]
    [InlineData(MenusWiring.SettingButton, true)]
    [InlineData(MenusWiring.ShopButton, true)]
    [InlineData(WardrobeWiring.ButtonName, true)]
    [InlineData(MenusWiring.SettingButton, false)]
    [InlineData(WardrobeWiring.ButtonName, false)]
    public void The_mouse_is_not_captured_under_an_open_panel(string open, bool openFirst)
    {
        House();
        Host.Scripted.MousePosition = new Vector2(640, 360);
        if (openFirst) Assert.True(UIQuery.PressButton(open));
        RightClick();
        if (!openFirst)
        {
            Assert.True(InputState.CursorLocked, "the right button captures over the open view");
            Assert.True(UIQuery.PressButton(open)); // as a panel that opens by itself over the view
            Host.StepSeconds(0.2f);
        }
        Assert.False(InputState.CursorLocked, "the pointer stays hidden under the panel");
    }
}
