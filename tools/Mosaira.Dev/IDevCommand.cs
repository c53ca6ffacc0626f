using System.CommandLine;

namespace Mosaira.Dev;

/// <summary>A command of ./dev. Every class that implements this is found by itself.</summary>
interface IDevCommand
{
    Command Describe();
}
