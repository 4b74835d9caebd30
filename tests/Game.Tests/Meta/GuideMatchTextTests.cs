/*
 * Checks how GameGuideService sorts its configured texts into lists by type and finds a row by its
 * description. A configuration built in code is serialised to JSON and served through FakeBundles
 * before Init loads it.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class GuideMatchTextTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Texts_go_to_the_list_of_their_type_and_every_row_is_found_by_its_text()
    {
        var config = new GameGuideConfig_DataConfig
        {
            GameGuideConfig_DefaultConfigList =
            [
                new() { id = 1, Type = 1, Title = "m1 a", Des = "move" },
                new() { id = 2, Type = 2, Title = "m2 a", Des = "shoot" },
                new() { id = 3, Type = 3, Title = "unused", Des = "tip" },
                new() { id = 4, Type = 4, Title = "none", Des = "hidden" },
                new() { id = 5, Type = 1, Title = "m1 b", Des = "pass" },
            ],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((GameGuideService.configPath, JsonConvert.SerializeObject(config)));
        var service = GameGuideService.Instance;
        service.Init();

        // The index counts from zero within one type, so 1 is the second row of type 1, which has
        // id 5.
        Assert.Equal(("m1 b", "pass"), (service.GetMission1Title(1), service.GetMission1Desc(1)));
        Assert.Equal(("m2 a", "shoot"), (service.GetMission2Title(0), service.GetMission2Desc(0)));
        Assert.Equal("tip", service.GetGuideTip(0));
        Assert.Single(service.GuideTipList);
        // Type 4 goes into none of the lists read here, yet its row is still found by its text.
        Assert.Equal(4, service.GetIndexByDsc("hidden").id);
        Assert.Equal(3, service.GetIndexByDsc("tip").id);
        // These are the values right after Init, before any guide has run.
        Assert.Equal((false, false, 1), (service.attackGuide, service.skillGuide, service.guideSkillId));
        Assert.Empty(_stage.Log.Errors);
    }
}
