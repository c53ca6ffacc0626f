namespace Mosaira.Dev.Shots;

/// <summary>Marks a static method that takes a fresh harness and puts one screen on it, to be photographed.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Seconds to let the screen's entrance play after the method has returned.</summary>
    public float Settle { get; init; } = 1.5f;

    /// <summary>The screen speaks no one player's language: a developer's tool, or a sample of every script.</summary>
    public bool AnyLanguage { get; init; }
}
