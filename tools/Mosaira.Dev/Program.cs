using System.CommandLine;
using Mosaira.Dev;
using Mosaira.Dev.Bench;

// The bench's yardstick for memory, before the commands are found and the game's assemblies loaded with them.
if (args is ["bench", "--part", "bare"])
{
    BareLoop.Measure();
    return 0;
}

var root = new RootCommand("Developer commands for Mosaira.");
foreach (var type in typeof(IDevCommand).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand))))
    root.Add(((IDevCommand)Activator.CreateInstance(type)!).Describe());
return root.Parse(args).Invoke();
