using System.CommandLine;
using Mosaira.Dev;

var root = new RootCommand("Developer commands for Mosaira.");
foreach (var type in typeof(IDevCommand).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand))))
    root.Add(((IDevCommand)Activator.CreateInstance(type)!).Describe());
return root.Parse(args).Invoke();
