/*
 * The first hoop to wake holds Instance while alive, and Start writes the initial score to its
 * board.
 */
using Hearth.Core;

namespace Game.House.Props;

/// <summary>The basketball hoop.</summary>
public class BasketBallGame : MiniGameBall
{
    public static BasketBallGame? Instance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start() => UpdateScore();
}
