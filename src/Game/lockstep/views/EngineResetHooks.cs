using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Lockstep.Views;

// Joins the engine loop's reset hook as soon as the game's assembly loads, so tables filled outside any
// world (a test's rules, say) are cleared with the next loop too.
internal static class EngineResetHooks
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's assembly is only ever loaded by its own app and tests.")]
    internal static void Join() => EngineLoop.Resetting += WorldTables.Clear;
}
