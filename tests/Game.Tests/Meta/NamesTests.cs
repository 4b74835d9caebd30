/*
 * Checks the random names made by NPCNameService and the result texts and chest qualities given by
 * OtherConfigService. Most tests fill the services' lists directly, while the chest and
 * missing-asset tests go through a fake bundle and Init. Draws come from the static SharedRandom,
 * seeded before each test and given back a system source afterwards.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

/// <summary>Computer-player names and the texts and chests around a match result.</summary>
public class NamesTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public NamesTests() => SharedRandom.Seed(5);

    /// <summary>
    /// The random source is static and outlives the test, so it is replaced here; otherwise the
    /// seeded sequence would carry on into whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        SharedRandom.Source = new SystemRandomSource();
        _stage.Log.Dispose();
    }

    private static NPCNameService Names => NPCNameService.Instance;
    private static OtherConfigService Texts => OtherConfigService.Instance;

    private static void Words(string[] adjectives, string[] names)
    {
        Names.adjList = [.. adjectives.Select((a, i) => new NPC_Adj_DefaultConfig { id = i, adj = a })];
        Names.nameList = [.. names.Select((n, i) => new NPC_Name_DefaultConfig { id = i, name = n })];
    }

    [Fact]
    public void A_name_is_an_adjective_immediately_followed_by_a_name()
    {
        Words(["快乐的", "勇敢的"], ["小明"]);

        var made = Enumerable.Range(0, 100).Select(_ => Names.GetPlayerName()).ToHashSet();

        Assert.Equal(new HashSet<string> { "快乐的小明", "勇敢的小明" }, made);
    }

    /// <summary>
    /// GetNPCName hands out the service's own array, so the reference taken while it was still four
    /// nulls shows the names once they are generated. The copy in first is needed for that reason:
    /// comparing the array with itself would hide a change made by GetPlayerName.
    /// </summary>
    [Fact]
    public void Four_names_are_absent_until_generated_and_kept_until_generated_again()
    {
        Words(["a", "b", "c"], ["x", "y", "z"]);
        var names = Names.GetNPCName();
        Assert.Equal(new string?[4], names);

        Names.GenerateNPCName();
        var first = names.ToArray();
        Names.GetPlayerName();

        Assert.Same(names, Names.GetNPCName());
        Assert.Equal(first, Names.GetNPCName());
        Assert.All(first, n => Assert.Matches("^[abc][xyz]$", n));
    }

    /// <summary>
    /// One empty list is enough to empty the whole name; the word from the other list isn't used
    /// alone. Generated slots then hold empty strings, which differ from the nulls seen before
    /// generation.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "x" })]
    [InlineData(new[] { "a" }, new string[0])]
    [InlineData(new string[0], new string[0])]
    public void An_empty_word_list_makes_an_empty_name(string[] adjectives, string[] names)
    {
        Words(adjectives, names);

        Names.GenerateNPCName();

        Assert.Equal("", Names.GetPlayerName());
        Assert.Equal(new string?[] { "", "", "", "" }, Names.GetNPCName());
    }

    [Fact]
    public void Result_words_are_one_of_the_results_texts_or_empty()
    {
        Texts.MatchResultWordConfigDict[2] = ["漂亮", "再来"];

        var seen = Enumerable.Range(0, 100).Select(_ => Texts.GetResultWords(2)).ToHashSet();

        Assert.Equal(new HashSet<string> { "漂亮", "再来" }, seen);
        Assert.Equal("", Texts.GetResultWords(5));
    }

    /// <summary>
    /// Two rows share the count 1, and the first in table order, SR, wins. With 2 matches saved and
    /// an argument of 1 the answer is null, which shows that the argument isn't what selects the
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "SR")]
    [InlineData(1, 1, "SR")]
    [InlineData(2, 1, null)]
    [InlineData(3, 3, "SSSR")]
    public void The_configured_chest_follows_the_saved_match_count_whatever_the_argument(int played, int argument, string? quality)
    {
        var rows = new[] { (1, "SR"), (1, "SSR"), (3, "SSSR") }
            .Select(r => new GameResultRewardConfig_DefaultConfig { playGameCount = r.Item1, quality = r.Item2 });
        ResourceManager.Instance.Bundles = new FakeBundles((OtherConfigService.configPath,
            JsonConvert.SerializeObject(new OtherConfig_DataConfig { GameResultRewardConfig_DefaultConfigList = [.. rows] })));
        Texts.Init();
        PlayerData.Instance.playerData.PlayGameCount = played;

        Assert.Equal(quality, Texts.GetChestByPlayGameCount(argument));
    }

    /// <summary>
    /// Each Init logs one load failure, hence two entries, and the getters still answer: empty
    /// strings for texts, null for the chest.
    /// </summary>
    [Fact]
    public void Without_their_assets_the_services_answer_empty()
    {
        ResourceManager.Instance.Bundles = new FakeBundles();
        Names.Init();
        Texts.Init();

        Assert.Equal(("", "", null), (Names.GetPlayerName(), Texts.GetResultWords(1), Texts.GetChestByPlayGameCount(0)));
        Assert.Equal(2, _stage.Log.Errors.Count(e => e.StartsWith("资源加载失败===")));
    }
}
