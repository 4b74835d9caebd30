using Engine.Desktop.Tests.Window;
using global::App;

namespace Game.Desktop.Tests.Startup;

// The display check against a bare X server, one that resets whenever its last client leaves and
// refuses connections meanwhile: once the check has passed, the window's own connection must be
// accepted, however closely the two follow each other.
public sealed class DisplayCheckTests
{
    [WindowFact]
    public void Once_the_check_passes_the_next_connection_is_accepted()
    {
        using var display = new VirtualDisplay(resetsWhenIdle: true);
        Assert.NotNull(display.Display);
        for (var round = 0; round < 200; round++)
        {
            // The last round's closes may leave the server resetting; the check refuses until it is back.
            IDisposable? held;
            for (var refused = 0; StartupChecks.NoDisplay(out held) is { } problem; refused++)
            {
                Assert.True(refused < 1000, problem);
                Thread.Sleep(1);
            }
            using (held)
            using (new FakeInput(display.Display))
            {
            }
        }
    }
}
