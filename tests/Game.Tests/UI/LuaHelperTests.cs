/*
 * Checks the script helper's time text, address filter and delayed callback. Each test builds its
 * own ScriptStage with an empty panel table, the least script it needs here, and calls the helper
 * directly.
 */
using Game.Resources;

namespace Game.Tests.UI;

public sealed class LuaHelperTests
{
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(600, "0:10:00")]
    [InlineData(3599, "0:59:59")]
    [InlineData(3725, "1:02:05")]
    [InlineData(360000, "100:00:00")]
    public void Times_read_hours_minutes_seconds(int seconds, string expected)
    {
        // Hours are neither padded nor wrapped into days: 3725 is 1 * 3600 + 2 * 60 + 5, giving
        // 1:02:05, and 360000 gives 100 hours.
        using var stage = new ScriptStage(("UIGamePanel", "Lua_UIGamePanel = {}"));
        Assert.Equal(expected, stage.Helper.GetTimeStr(seconds));
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("http://example.org/privacy?x=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/a", false)]
    [InlineData("example.org", false)]
    [InlineData("/usr/bin/env", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        using var stage = new ScriptStage(("UIGamePanel", "Lua_UIGamePanel = {}"));
        var handed = new List<Uri>();
        // The opener is static, so the finally block restores it even if the call throws;
        // otherwise later tests would hand their addresses to this list.
        var previous = LuaHelper.UrlOpener;
        LuaHelper.UrlOpener = handed.Add;
        try
        {
            stage.Helper.OpenUrl(url);
        }
        finally
        {
            LuaHelper.UrlOpener = previous;
        }
        Assert.Equal(opened, handed.Count == 1);
        Assert.Equal(!opened, stage.Log.Errors.Any(e => e.Contains("OpenUrl refused")));
    }

    [Fact]
    public void A_delay_calls_back_once_after_scaled_time()
    {
        using var stage = new ScriptStage(("UIGamePanel", "Lua_UIGamePanel = {}"));
        var calls = 0;
        stage.Helper.StartDelayEvent(0.5f, () => calls++);

        // At 0.45 seconds the 0.5 delay is still pending, at 0.65 it has fired, and the further
        // second shows that it does not repeat.
        stage.Host.StepSeconds(0.45);
        Assert.Equal(0, calls);
        stage.Host.StepSeconds(0.2);
        Assert.Equal(1, calls);
        stage.Host.StepSeconds(1);
        Assert.Equal(1, calls);
    }
}
