using System.Runtime.CompilerServices;
using Mosaira.Harness;

// A process holds one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Mosaira.Client.Tests;

static class AssemblySetup
{
    // The harness must see the client's statics before any test has touched them.
    [ModuleInitializer]
    internal static void RememberFreshStatics() => GameHarness.ResetStatics();
}
