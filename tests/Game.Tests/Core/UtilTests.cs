/*
 * Covers the small helpers of the game core: dates and stamps, text formats, arrays, the two-key
 * dictionary, object trees, screen shape, the crash hook and two display components. Most tests
 * call a static helper and compare its result, while those on objects build them in the scene of
 * the headless host. Helpers that report bad input instead of throwing are checked through the
 * recorded log lines. Screen size is shared static state, so disposal restores it along with the
 * log sink.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class UtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        // The screen size outlives the test that changes it, and later tests would otherwise see
        // the last case.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        _log.Dispose();
    }

    public sealed class Activations : Component
    {
        public int Changes;
        /// <summary>
        /// Enabling and disabling raise the same counter, so an unchanged count rules out both,
        /// including an off and on pair.
        /// </summary>
        protected internal override void OnEnable() => Changes++;
        protected internal override void OnDisable() => Changes++;
    }

    public sealed class Marker : Component;

    /// <summary>
    /// The cases are one date almost a day apart, two minutes across midnight, the same day and
    /// month a year apart, and two minutes across New Year.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> Days => new()
    {
        { new DateTime(2026, 3, 14, 0, 5, 0), new DateTime(2026, 3, 14, 23, 59, 0), true },
        { new DateTime(2026, 3, 13, 23, 59, 0), new DateTime(2026, 3, 14, 0, 1, 0), false },
        { new DateTime(2025, 3, 14, 12, 0, 0), new DateTime(2026, 3, 14, 12, 0, 0), false },
        { new DateTime(2025, 12, 31, 23, 59, 0), new DateTime(2026, 1, 1, 0, 1, 0), false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Same_day_means_the_same_local_calendar_date(DateTime last, DateTime now, bool expected)
    {
        Assert.Equal(expected, Util.IsSameDay(last, now));
        // Through local stamps as the daily resets store them.
        Assert.Equal(expected, Util.IsSameDay(Util.TimeStamp2DateTime(Util.DateTime2TimeStamp(last)), now));
    }

    [Fact]
    public void Stamps_of_now_and_of_a_year_ago_against_today()
    {
        var now = Util.GetTimeStamp();
        Assert.True(Util.IsSameDay(now));
        // 366 days is at least a full year, leap or not, so the date always differs.
        Assert.False(Util.IsSameDay(now - 366L * 24 * 3600));
    }

    [Fact]
    public void Stamps_are_64_bit_and_local_dates_convert_both_ways()
    {
        // The local kind matters because the stamp is converted back to local time; 2040 lies
        // beyond the 2,147,483,647 seconds that an int can hold.
        var past2038 = new DateTime(2040, 6, 1, 8, 30, 15, DateTimeKind.Local);
        var stamp = Util.DateTime2TimeStamp(past2038);
        Assert.True(stamp > int.MaxValue);
        Assert.Equal(past2038, Util.TimeStamp2DateTime(stamp));
        // Stamp 0 is the Unix epoch, whose local date depends on the machine's time zone, so the
        // expected value is computed.
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(0).LocalDateTime, Util.TimeStamp2DateTime(0L));
    }

    [Fact]
    public void Millisecond_stamps_are_cut_to_seconds_and_reported()
    {
        // The last three digits are dropped: 1,700,000,000,123 is read as 1,700,000,000 seconds,
        // and a line is logged.
        Assert.Equal(Util.TimeStamp2DateTime(1_700_000_000L), Util.TimeStamp2DateTime(1_700_000_000_123L));
        Assert.Contains(_log.Lines, l => l.Text == "<color=#FF0000>Error Num! </color>");
        // A double stamp loses its fraction and lands on the same second.
        Assert.Equal(Util.TimeStamp2DateTime(1_700_000_000L), Util.TimeStamp2DateTime(1_700_000_000.123));
        Assert.Contains(_log.Lines, l => l.Text == "<c=#FF0000>Error Num! </c>");
    }

    /// <summary>
    /// 3725 is 1 hour, 2 minutes and 5 seconds. 360000 is 100 hours, which shows that hours neither
    /// wrap into days nor get cut to two digits.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(360000, "100:00:00")]
    public void Time_format_pads_each_part_to_two_digits(int seconds, string expected) =>
        Assert.Equal(expected, Util.TimeFormatString(seconds));

    /// <summary>
    /// Counts up to 5 print as they are; 6 and 10 are the two ends of the middle group, and 11 is
    /// the first of the open one.
    /// </summary>
    [Theory]
    [InlineData(5, "5")]
    [InlineData(6, "6-10")]
    [InlineData(10, "6-10")]
    [InlineData(11, "11+")]
    public void Game_counts_are_grouped_above_five(int count, string expected) =>
        Assert.Equal(expected, Util.GetGameCountFormat(count));

    /// <summary>
    /// -1 lies just below the array and 3 equals its length, one past the last valid index 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Deleting_outside_the_array_is_reported_and_changes_nothing(int index)
    {
        int[] array = [1, 2, 3];
        var before = array;
        ArrayHelper.DeleteArrayElement(ref array, index);
        // Checks the reference, not the contents: a refused delete must not even replace the array
        // with an equal copy.
        Assert.Same(before, array);
        Assert.Equal(["invalid index in DeleteArrayElement: " + index], _log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }

    /// <summary>
    /// Arrays cannot grow or shrink, so the helpers take the variable by ref and assign a new array
    /// to it.
    /// </summary>
    [Fact]
    public void Array_helpers_replace_the_array()
    {
        // Null counts as an empty array, so the first add gives one element; the add without a
        // value appends the default, 0.
        int[]? array = null;
        ArrayHelper.AddArrayElement(ref array, 4);
        ArrayHelper.AddArrayElement(ref array, 5);
        ArrayHelper.AddArrayElement(ref array);
        Assert.Equal([4, 5, 0], array!);
        // Removes the 5 at index 1, and the elements behind it move down.
        ArrayHelper.DeleteArrayElement(ref array!, 1);
        Assert.Equal([4, 0], array);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(new byte[] { 1 }, null, false)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1 }, false)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1, 3 }, false)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1, 2 }, true)]
    public void Arrays_are_equal_element_by_element(byte[]? a, byte[]? b, bool expected)
    {
        Assert.Equal(expected, a.EqualsEx(b));
        // Runs the same case with string elements, so reference types are compared by content as
        // well.
        Assert.Equal(expected, AsText(a).EqualsEx(AsText(b)));
    }

    /// <summary>
    /// Null stays null, so the null cases carry over to the string run.
    /// </summary>
    private static string[]? AsText(byte[]? bytes) => bytes?.Select(x => x.ToString(CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void Null_elements_equal_only_null()
    {
        Assert.True(new string?[] { null, "a" }.EqualsEx(new string?[] { null, "a" }));
        Assert.False(new string?[] { null }.EqualsEx(new string?[] { "a" }));
    }

    [Fact]
    public void Multi_key_dictionary_makes_inner_dictionaries_on_first_use()
    {
        var map = new MultiKeyDictionary<int, string, float>();
        Assert.False(map.ContainsKey(1, "a"));
        // Also proves that the lookup just before did not create the inner dictionary; only the
        // indexer below does.
        Assert.False(map.ContainsKey(1));
        map[1]["a"] = 2f;
        Assert.True(map.ContainsKey(1, "a"));
        Assert.False(map.ContainsKey(1, "b"));
    }

    [Fact]
    public void Set_active_ex_with_the_current_flag_causes_no_activation()
    {
        var o = new GameObject("o");
        var hooks = o.AddComponent<Activations>();
        // Taken after adding, because the hook may already have run by then; only later changes
        // matter.
        var enabledOnce = hooks.Changes;

        o.SetActiveEx(true);
        o.Transform.SetActiveEx(true);
        Assert.Equal(enabledOnce, hooks.Changes);

        o.Transform.SetActiveEx(false);
        Assert.False(o.ActiveSelf);
        ((GameObject?)null).SetActiveEx(true);
    }

    [Fact]
    public void Child_walk_is_depth_first_and_layers_follow()
    {
        // Builds root with children a and b, and a1 below a; only a carries the marker.
        var root = new GameObject("root");
        var a = new GameObject("a");
        var a1 = new GameObject("a1");
        var b = new GameObject("b");
        a.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        b.Transform.SetParent(root.Transform);
        a.AddComponent<Marker>();

        var seen = new List<string>();
        Util.DoForAllChild(root.Transform, t => seen.Add(t.Name));
        // The starting node itself is not visited, and a1 comes before its parent's sibling b.
        Assert.Equal(["a", "a1", "b"], seen);

        // Without the flag only the given object changes, so a1 keeps layer 0; with it the whole
        // tree follows.
        Util.ChangeLayer(root.Transform, 5, false);
        Assert.Equal((5, 0), (root.Layer, a1.Layer));
        Util.ChangeLayer(root.Transform, 6, true);
        Assert.All([root, a, a1, b], o => Assert.Equal(6, o.Layer));

        var items = new List<Marker?>();
        Util.GetItemList(root.Transform, items);
        // One entry per direct child, in order: a gives its marker, b gives null, and the
        // grandchild a1 is left out.
        Assert.Equal(2, items.Count);
        Assert.NotNull(items[0]);
        Assert.Null(items[1]);

        // A null parent is logged as an error and does not throw.
        Util.DoForAllChild(null, _ => { });
        Assert.Equal(["Parent Is null!"], _log.Errors);
    }

    /// <summary>
    /// Height over width decides: 960/540 and 1280/720 are about 1.78 and not long, 1080/540 is 2
    /// and long, and 1560/720 is about 2.17 and also has a notch.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, 0f)]
    [InlineData(540, 1080, true, 0f)]
    [InlineData(720, 1560, true, 80f)]
    [InlineData(720, 1280, false, 0f)]
    public void Screen_shape_tests(int width, int height, bool isLong, float notch)
    {
        Screen.SetSize(width, height);
        Assert.Equal(isLong, Util.GetIsLongScreen());
        Assert.Equal(notch, Util.GetScreenNotch());
    }

    /// <summary>
    /// 0.5 is halfway through 0 to 1, so the result is halfway through 50 to 100.
    /// </summary>
    [Fact]
    public void Remap_maps_between_ranges() => Assert.Equal(75f, 0.5f.Remap(0, 1, 50, 100));

    [Fact]
    public void Crash_hook_adds_exactly_one_line_per_error_and_installs_once()
    {
        CrashTool.Init();
        // A second hook would double each report, so the repeated call must leave just one start
        // line.
        CrashTool.Init();
        Assert.Single(_log.Lines, l => l.Text == "Crash time:, Crash text:");

        Log.Warning("just a warning");
        Log.Error("broken");

        // The hook's report is itself an error line and must not trigger another one; the warning
        // gets no report.
        Assert.Equal(["broken", "condition:broken, type:Error, stackTrace:"], _log.Errors);
    }

    [Fact]
    public void Rotate_spins_about_the_vertical_axis_in_scaled_time()
    {
        var o = new GameObject("spinner");
        o.Transform.EulerAngles = new Vector3(10, 20, 0);
        o.AddComponent<Rotate>();
        _host.StepSeconds(0.5);
        // Starting at 20 degrees, 100 degrees a second for half a second gives 70; the tolerance
        // of 2 covers one frame, about 1.7 degrees at 60 a second.
        Assert.Equal(20 + 100 * 0.5f, o.GetComponent<Rotate>()!.angle.Y, 2f);
        Assert.Equal(10, o.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void Frame_rate_read_out_counts_frames_over_half_a_second_and_draws_them()
    {
        var fps = new GameObject("fps").AddComponent<ShowFPS>();
        // The first window also counts the frame the read-out started in; the second is exact.
        _host.StepSeconds(1.2);
        Assert.Equal(60f, fps.f_Fps, 0.5f);
        // The last overlay command has to be the read-out, showing the rate with two decimals and
        // a point in any culture.
        var text = Engine.Rendering.Overlay2D.Current.Commands.Last();
        Assert.Equal(fps.f_Fps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), text.Text);
        Assert.Equal(Color.Red, text.Color);
    }
}
