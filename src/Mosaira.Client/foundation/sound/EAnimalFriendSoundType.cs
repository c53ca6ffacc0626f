namespace Mosaira.Client.Foundation;

/// <summary>A mood of an animal friend. The name is the middle part of the keys of its voices.</summary>
public enum EAnimalFriendSoundType
{
    _default_,
    _happy_,
    _sad_,
}
