/*
 * Follows a match from the player list to the start of frame synchronisation. OnMatchEvent makes
 * the heroes and starts a two-second timer, which sends this client's ready message with a seed.
 * OnRecvFromClientEvent takes the ready messages of the members, and once the humans are ready the
 * room owner asks the link for the start; OnStartFrameSyncEvent then closes the seeding phase. The
 * stage's host supplies the clock and the seeds, and its link records messages and start requests.
 * In the stage's room "a" is the local player and the default owner, "a" and "c" are human, "b"
 * and "d" are robots.
 */
using System.Globalization;
using Game.Battle.Heroes;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Tests.Lockstep;

public sealed class MatchStartTests : IDisposable
{
    private readonly WorldStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_roster_is_sorted_by_ordinal_id_under_any_culture()
    {
        // The culture outlives the test body, so it is put back in a finally block even when an
        // assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Culture-aware order would be a, b, C, D: the hero index would differ between clients.
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var world = _stage.Live();
            world.OnMatchEvent(0, [new("b", "1", false), new("C", "x", true), new("a", "2", false), new("D", "+3", true)]);
            var heroes = world.GetSystem<HeroSystem>()!;
            // Ordinal order compares character codes, so the capitals C (67) and D (68) come
            // before a (97) and b (98).
            Assert.Equal(["C", "D", "a", "b"], heroes.heroIds);
            // Teams follow the sorted heroes, not the incoming list: "x" of C is unreadable and
            // gives -1, "+3" of D gives 3, then 2 for a and 1 for b.
            Assert.Equal([-1, 3, 2, 1], heroes.heroList.Select(h => h.playerInfo!.teamId));
            // The local player "a" came third in the list and is also third after sorting, index
            // 2. World and hero system must agree on it.
            Assert.Equal((2, 2), (world.mainPlayerIndex, heroes.localPlayerIndex));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// U+2212 is the typographic minus sign. It is refused although an ASCII minus is accepted, so
    /// a culture's own sign cannot change a team.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("-4", -4)]
    [InlineData("\u22124", World.NoTeam)]
    [InlineData("two", World.NoTeam)]
    [InlineData("", World.NoTeam)]
    public void Team_ids_are_decimal_text_or_no_team(string text, int team) => Assert.Equal(team, World.ParseTeam(text));

    [Fact]
    public void Two_seconds_after_the_match_the_owner_sends_its_seed_to_every_hero_and_the_others_send_0()
    {
        var world = _stage.Live();
        _stage.Host.Seeds.Enqueue(1234);
        world.OnMatchEvent(0, WorldStage.Room());
        // One millisecond short of the delay nothing may be sent; the next millisecond completes
        // 2000 and fires the timer.
        _stage.Host.Advance(1999);
        Assert.Empty(_stage.Link.Messages);
        _stage.Host.Advance(1);
        var (text, to) = Assert.Single(_stage.Link.Messages);
        Assert.Equal("{\"SyncMsg\":1,\"msgJson\":\"{\\\"randomSeed\\\":1234}\"}", text);
        // The message goes to all four ids, the sender and the robots included.
        Assert.Equal(["a", "b", "c", "d"], to);

        // With "c" as owner the local player "a" is a guest. It sends seed 0, which announces
        // readiness without proposing a seed. The link still holds the first world's message, so
        // the last one is checked.
        _stage.Link.RoomOwnerId = "c";
        var other = _stage.Live();
        other.OnMatchEvent(0, WorldStage.Room());
        _stage.Host.Advance(2000);
        Assert.Equal("{\"SyncMsg\":1,\"msgJson\":\"{\\\"randomSeed\\\":0}\"}", _stage.Link.Messages[^1].Text);
    }

    [Fact]
    public void The_owner_seeds_the_match_last_one_wins_until_frames_flow_and_the_start_is_asked_once_every_human_is_ready()
    {
        var world = _stage.Live();
        world.OnMatchEvent(0, WorldStage.Room());
        var random = world.GetService<RandomService>()!;

        world.OnRecvFromClientEvent("c", NetSync_Msg.ReadySyncText(5));
        // "c" is not the owner, so its seed 5 is not used. Its message still marks it ready, which
        // is why the first message of "a" is enough for the start request.
        Assert.NotEqual(5UL, random.random.randSeed);
        world.OnRecvFromClientEvent("a", NetSync_Msg.ReadySyncText(11));
        world.OnRecvFromClientEvent("a", NetSync_Msg.ReadySyncText(12));
        Assert.Equal(12UL, random.random.randSeed);
        // The record has to follow the seed in use, 12, or a replay would draw other random
        // numbers than the live match.
        Assert.Equal(12, world.mRecordHelper!.recordInfoMsg!.randomSeed);
        // The second message of "a" replaces the seed but must not ask for the start again.
        Assert.Equal(1, _stage.Link.StartRequests);

        // From here on frames may be simulated, so a new seed would make clients diverge. The late
        // 99 is logged and dropped.
        world.OnStartFrameSyncEvent();
        world.OnRecvFromClientEvent("a", NetSync_Msg.ReadySyncText(99));
        Assert.Equal(12UL, random.random.randSeed);
        Assert.Equal(1, _stage.Link.StartRequests);
        Assert.Contains(_stage.Log.Lines, l => l.Text.Contains("after the start of frame synchronisation"));
    }

    [Fact]
    public void Only_the_owner_asks_for_the_start_and_only_when_every_human_is_ready()
    {
        var world = _stage.Live();
        world.OnMatchEvent(0, WorldStage.Room());
        world.OnRecvFromClientEvent("a", NetSync_Msg.ReadySyncText(1));
        // The owner alone is ready and "c" is still missing. The robots send nothing and are not
        // waited for.
        Assert.Equal(0, _stage.Link.StartRequests);
        world.OnRecvFromClientEvent("c", NetSync_Msg.ReadySyncText(0));
        Assert.Equal(1, _stage.Link.StartRequests);

        // The link is shared with the first world, so its count stays at 1 if the guest asks for
        // nothing.
        _stage.Link.RoomOwnerId = "c";
        var guest = _stage.Live();
        guest.OnMatchEvent(0, WorldStage.Room());
        guest.OnRecvFromClientEvent("c", NetSync_Msg.ReadySyncText(3));
        guest.OnRecvFromClientEvent("a", NetSync_Msg.ReadySyncText(0));
        Assert.Equal(1, _stage.Link.StartRequests);
        Assert.True(guest.GetSystem<HeroSystem>()!.heroList.Where(h => !h.IsRobot).All(h => h.readyToSync));
    }

    /// <summary>
    /// The rows fail at successive steps: a valid message from a sender outside the roster, a text
    /// that is not JSON, and a valid outer message whose inner text is an array.
    /// </summary>
    [Theory]
    [InlineData("zed", "{\"SyncMsg\":1,\"msgJson\":\"{\\\"randomSeed\\\":1}\"}", "who has no hero")]
    [InlineData("a", "not json", "not a room message")]
    [InlineData("a", "{\"SyncMsg\":1,\"msgJson\":\"[1,2]\"}", "without a readable seed")]
    public void Member_texts_that_are_no_ready_message_of_a_hero_are_logged_and_ignored(string sender, string text, string logged)
    {
        var world = _stage.Live();
        world.OnMatchEvent(0, WorldStage.Room());
        // The seed is read after the match event, so a change found later can only come from the
        // member text.
        var seed = world.GetService<RandomService>()!.random.randSeed;
        world.OnRecvFromClientEvent(sender, text);
        Assert.Equal(seed, world.GetService<RandomService>()!.random.randSeed);
        Assert.Contains(_stage.Log.Lines, l => l.Text.Contains(logged));
        Assert.DoesNotContain(world.GetSystem<HeroSystem>()!.heroList, h => h.readyToSync);
    }

    [Fact]
    public void A_double_start_stores_and_records_the_tick_0_frame_once()
    {
        var world = _stage.Started();
        // Started has already begun frame synchronisation. The repeated event must neither log an
        // error nor add a second tick 0 frame.
        world.OnStartFrameSyncEvent();
        Assert.Empty(_stage.Log.Errors);
        Assert.Single(world.mRecordHelper!.recordInfoMsg!.serverFrames!);
        Assert.NotNull(world.mFrameBuffer!.GetServerFrame(0));
    }

    [Fact]
    public void A_failed_a_second_or_an_oversized_match_makes_no_heroes()
    {
        var world = _stage.Live();
        // A non-zero first argument means that the match failed.
        world.OnMatchEvent(3, WorldStage.Room());
        var heroes = world.GetSystem<HeroSystem>()!;
        Assert.Empty(heroes.heroList);
        // Five players are refused as a whole instead of being cut to four. No timer is left
        // waiting after this or the failed match.
        world.OnMatchEvent(0, [.. WorldStage.Room(), new MatchPlayer("e", "1", true)]);
        Assert.Empty(heroes.heroList);
        Assert.Equal(0, _stage.Host.PendingTimers);
        // The earlier refusals do not block a good match. Its repeat is ignored, so there are
        // still four heroes and one timer.
        world.OnMatchEvent(0, WorldStage.Room());
        world.OnMatchEvent(0, WorldStage.Room());
        Assert.Equal(4, heroes.heroList.Count);
        Assert.Equal(1, _stage.Host.PendingTimers);
    }

    [Fact]
    public void Teardown_stops_the_ready_timer()
    {
        var world = _stage.Live();
        world.OnMatchEvent(0, WorldStage.Room());
        world.DoDestory();
        // A timer left running would call into a world that has already been torn down.
        Assert.Equal(0, _stage.Host.PendingTimers);
        Assert.Equal(1, _stage.Link.Closed);
    }
}
