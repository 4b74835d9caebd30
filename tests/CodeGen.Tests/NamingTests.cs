/*
 * Checks the names the generator gives to types, both as written in code and as part of a method
 * name. A small driver registers ItemRecord with its namespace, and the names are read after a
 * full generation with it.
 */
using CodeGen.Config;
using CodeGen.Tests.Fixtures;
using FixedMath;

namespace CodeGen.Tests;

public sealed class NamingTests : IDisposable
{
    private readonly GeneratorRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The second name is the first without its dots, which makes it usable inside an identifier:
    /// LoadoutRecord.Mode becomes LoadoutRecordMode.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "Int32", "Int32")]
    [InlineData(typeof(FixedVector3), "FixedVector3", "FixedVector3")]
    [InlineData(typeof(LoadoutRecord.Mode), "LoadoutRecord.Mode", "LoadoutRecordMode")]
    [InlineData(typeof(ItemRecord), "CodeGen.Tests.Fixtures.ItemRecord", "CodeGenTestsFixturesItemRecord")]
    public void Names_drop_the_namespace_unless_kept(Type type, string typeName, string funcName)
    {
        var driver = new NamespacedItems(_run.Info, _run.BaseDirectory, _run.Log);
        _run.Generate(driver);
        Assert.Equal(typeName, driver.GetTypeName(type));
        Assert.Equal(funcName, driver.GetFuncName(type));
    }

    private sealed class NamespacedItems(GenInfo info, string baseDirectory, TextWriter log)
        : EditorBaseCodeGenerator(info, [], baseDirectory, log)
    {
        /// <summary>
        /// ItemRecord is registered both ways, with its namespace last, and the expected names show
        /// that the long form is the one in force.
        /// </summary>
        protected override void CustomRegisterTypes()
        {
            RegisterType(typeof(ItemRecord));
            RegisterTypeWithNamespace(typeof(ItemRecord));
        }
    }
}
