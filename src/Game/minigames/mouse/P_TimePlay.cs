using Hearth.Core;
using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>The countdown popup of catch the mice: a small clock at the top of the screen that leaves the house playable.</summary>
public class P_TimePlay : SinglePopup<P_TimePlay>
{
    public TimePlay? timePlay;

    /// <summary>The show; a show that cuts a hide short starts a fresh minute, since no enable comes to start it.</summary>
    public override void Init()
    {
        base.Init();
        if (timePlay.IsAlive() && !timePlay.Counting) timePlay.Begin();
    }

    /// <summary>The countdown stops when the hide begins: a tick during the hide's animation must not end the game.</summary>
    public override void Hide()
    {
        if (timePlay.IsAlive()) timePlay.Stop();
        base.Hide();
    }
}
