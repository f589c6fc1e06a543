/*
 * Checks that an exception thrown while drawing is caught and reported without stopping the
 * frames. The constructor hooks the static log and gathers error texts, the test steps a host
 * whose draw callback throws each time, and Dispose unhooks the log before the host goes.
 */
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class EngineStepTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = new();

    public EngineStepTests()
    {
        Engine.RethrowHookExceptions = false; // as in the window
        Log.Written += OnLog;
    }

    private void OnLog(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }

    public void Dispose() { Log.Written -= OnLog; host.Dispose(); }

    private sealed class Counter : Component
    {
        public int Late;
        protected override void LateUpdate() => Late++;
    }

    [Fact]
    public void A_failing_engine_step_is_logged_once_and_the_frames_go_on()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        host.OnDraw = () => throw new InvalidOperationException("bad draw");

        host.Step(30);

        Assert.Equal(30, counter.Late);
        // Thirty throws must leave a single entry, so repeats of the same failure are not logged.
        Assert.Single(errors, e => e.Contains("drawing step failed") && e.Contains("bad draw"));
    }
}
