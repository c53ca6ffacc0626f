namespace Mosaira.Client.Shop;

/// <summary>The kinds of item, numbered like their item ids.</summary>
public enum EItemSubType
{
    NONE, EASYMODE, ADDTIME, HINT, TORNADO, HAMMER, GOLDENGLOVE,
    ALL = 100, INFINITE_HEARTS_10, INFINITE_HEARTS_30, INFINITE_HEARTS_60,
}
