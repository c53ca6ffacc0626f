using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>How an entry of the undo history looks: a tile with its picture, or the icon of an item.</summary>
public readonly record struct UndoPicture(bool IsPae, string Base, string? Type)
{
    public const string Coin = "#coin";

    public static bool IsItem(string entry) => entry.Contains('#');

    public static Color Brightness(float factor) => new(factor, factor, factor);

    /// <param name="entry">A packed cell value, the coin entry, or "#" and an item id.</param>
    public static UndoPicture Of(string entry)
    {
        if (entry == Coin)
            return new(true, "Base/pae_base_002_1", "Type/pae_046");
        if (IsItem(entry))
            return new(false, entry.Replace("#", ""), null);
        var icon = ServerStatic.BlockTypeData.Find(Block.GetBlockTypeId(entry.IntValue()))?.GetResourceIconName();
        return new(true, "Base/pae_base_sp", icon is null ? null : "Type/" + icon);
    }

    /// <summary>The picture hangs below the tile, so that hiding the tile hides both.</summary>
    public static Node Build(Enum? tile, Enum? picture) => Icon(0).Scaled(0.62f).Slot(tile).With(Icon(0).At(-7.5f, 7.5f).Slot(picture));

    public void ShowOn(Image tile, Image picture)
    {
        tile.Sprite = AssetManager.GetSprite(IsPae ? AssetManager.TYPE.BLOCK : AssetManager.TYPE.ITEM, Base);
        picture.Sprite = AssetManager.GetSprite(AssetManager.TYPE.BLOCK, Type);
        (tile.Enabled, picture.Enabled) = (true, Type is not null);
        tile.SetNativeSize();
        picture.SetNativeSize();
    }
}
