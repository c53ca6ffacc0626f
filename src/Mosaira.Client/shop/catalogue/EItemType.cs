namespace Mosaira.Client.Shop;

/// <summary>The values of an item row's type that the client tells apart.</summary>
public enum EItemType
{
    TREASURE = 4,
}
