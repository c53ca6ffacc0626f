/*
 * Maps each kind of art to its resource folder, with one table each for sprites, textures and
 * rigs. GetSprite, GetTex2D and GetSpine append the name directly to the folder, so each folder
 * must end with a slash. A null folder makes them skip the packaged resources and search the
 * downloaded package alone. Templates use no table: GetObjectTemplate builds their path from
 * EventFolder itself.
 */
namespace Mosaira.Client.Foundation;

public static partial class AssetManager
{
    const string Textures = "AssetBundle/Texture/";
    const string Rigs = "AssetBundle/Spine/";
    const string EventFolder = Textures + "PaeCollectionEventNew/";

    /// <summary>
    /// A kind can have several folders or none: ANIMAL_CITYZEN has one for sprites and one for
    /// rigs, BOSS one for rigs only. A new kind compiles without any entry in the tables, and is
    /// then looked for only in the package.
    /// </summary>
    public enum TYPE
    {
        ITEM, WORLD_MAP, MINI_MAP_READY, MISSION_GUIDE_BOSS, INGAME_MISSION, INGAME_UI, BLOCK, BLOCK_EFFECT, MINI_MAP_WORLD, ROULETTE,
        ITEM_SHOP, ANIMAL_FRIENDS, ANIMAL_CITYZEN, ANIMAL_PROFILE, BOSS_CAGE, BOSS_SHADOW, TALK_BUST, BOSS, BONUS_SCORE, TUTORIAL,
        INGAME_BG, XPROMO, PAE_COLLECTION_EVENT, INVITE_CAMPAIGN_REWARD, NEW_READY_MISSION, PAE_COLLECTION_EVENT_NEW,
        PAE_COLLECTION_EVENT_SPINE_NEW, PAE_COLLECTION_EVENT_PREFAB,
    }

    // A kind without a folder exists only in the downloaded package.
    static string? SpriteFolder(TYPE type) => type switch
    {
        TYPE.ITEM or TYPE.ANIMAL_FRIENDS => Textures + "Item/",
        TYPE.WORLD_MAP => Textures + "WorldMap/",
        TYPE.MISSION_GUIDE_BOSS or TYPE.INGAME_MISSION or TYPE.BOSS_CAGE => Textures + "Boss/",
        TYPE.INGAME_UI => "AssetBundle/IngameUI/",
        TYPE.BLOCK => Textures + "Block/",
        TYPE.MINI_MAP_WORLD => Textures + "WorldMiniMap/",
        TYPE.ITEM_SHOP => Textures + "ItemShop/",
        TYPE.ANIMAL_CITYZEN => Textures + "AnimalCitizen/",
        TYPE.BOSS_SHADOW => Rigs + "BossSpine/",
        TYPE.TALK_BUST => Textures + "TalkBust/",
        TYPE.BONUS_SCORE => Textures + "LastBonusScore/",
        TYPE.TUTORIAL => Textures + "Tutorial/",
        TYPE.INGAME_BG => Textures + "Bg/",
        TYPE.XPROMO => Textures + "XPromotion/",
        TYPE.INVITE_CAMPAIGN_REWARD => Textures + "InviteReward/",
        TYPE.NEW_READY_MISSION => Textures + "Mission/",
        TYPE.PAE_COLLECTION_EVENT_NEW => EventFolder,
        _ => null,
    };

    /// <summary>
    /// For BLOCK the name "Block/x" gives "AssetBundle/Texture/Block/x" here, while GetSprite takes
    /// plain "x" for the same folder. The package is searched by the last segment, so both forms
    /// come to "x" there.
    /// </summary>
    static string? TextureFolder(TYPE type) => type switch
    {
        TYPE.WORLD_MAP or TYPE.PAE_COLLECTION_EVENT_NEW => SpriteFolder(type),
        // The names of tile textures carry the "Block/" themselves.
        TYPE.BLOCK => Textures,
        TYPE.ANIMAL_PROFILE => Textures + "AnimalProfile/",
        _ => null,
    };

    static string? RigFolder(TYPE type) => type switch
    {
        TYPE.BLOCK_EFFECT => Rigs + "BlockEffect/",
        TYPE.ANIMAL_FRIENDS => Rigs + "AnimalFriends/",
        TYPE.ANIMAL_CITYZEN => Rigs + "AnimalCitizen/",
        TYPE.BOSS => Rigs + "BossSpine/",
        TYPE.PAE_COLLECTION_EVENT_SPINE_NEW => EventFolder + "Spine/",
        _ => null,
    };
}
