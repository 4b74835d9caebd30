/*
 * Loads a try-out table from an in-memory bundle and looks rows up by id, checking that a missing
 * id logs an error and returns the default value.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class TrialTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_try_out_is_found_by_id_and_an_unconfigured_one_is_logged()
    {
        // Both rows share id 2, so the lookup also shows that the first row wins.
        var config = new TryConfig_DataConfig
        {
            TryConfig_DefaultConfigList = [new() { id = 2, type = "skill", title = "first" }, new() { id = 2, title = "second" }],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((TryService.configPath, JsonConvert.SerializeObject(config)));
        TryService.Instance.Init();

        Assert.Equal("first", TryService.Instance.GetTryConfig(2).title);
        Assert.Equal(default, TryService.Instance.GetTryConfig(1));
        Assert.Equal(["不存在这个配置===1"], _stage.Log.Errors);
    }
}
