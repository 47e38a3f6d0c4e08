using System.Runtime.CompilerServices;

namespace Jigsaw.Testing;

/// <summary>Compiled into each test project that runs the game, since a test may change static fields without a host.</summary>
static class TestProjectStart
{
    [ModuleInitializer]
    internal static void RememberStaticState() => _ = StaticState.OfGame;
}
