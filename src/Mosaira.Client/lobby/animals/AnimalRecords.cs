using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Lobby;

/// <summary>How an animal friend is obtained.</summary>
public enum EAnimalFriendTakeType { TREASURE = 1, INVITE, CASH }

/// <summary>The ribbon on an animal friend's card.</summary>
public enum EAnimalFriendRibbonType { NONE, NEW, BEST, EVENT }

public sealed partial class PopupAnimalFriend
{
    /// <summary>A production slot. The controller and the popup share these, so what the countdowns change both see.</summary>
    public sealed class AnimalSlotInfo
    {
        public enum State { Locked, Empty, Make, Complete, Destroyed }

        public int slotIdx, animalId;
        public State state;
        public DateTime makeTime;

        public AnimalSlotInfo(ServerData.SlotInfo? record = null)
        {
            if (record is null)
                return;
            animalId = record.animal_friends_id.IntValue();
            state = record.status.IntValue() == 0 ? State.Locked : animalId != 0 ? State.Make : State.Empty;
            makeTime = TimeManager.GetTimeFromUnixTimeStamp(record.mktm.DoubleValue());
        }

        public ServerStatic.AnimalFriends Animal => Statics.Instance.animal_friends[animalId];

        /// <summary>Only an event that was live when the production began shortens it.</summary>
        public DateTime EndTime => makeTime.AddMinutes(GameEvent.GetAnimalFriend_MakeCoolTime(makeTime, animalId, false));

        public DateTime SpoilTime => EndTime.AddMinutes(Animal.destroy_time);
    }

    /// <summary>An entry of the list of animal friends. One without an animal stands for those still to come.</summary>
    public sealed class AnimalFriendsInfo
    {
        public int id = -1, displayOrder, displayNew, coolTime, destroyTime;
        public string? name, howToGet;
        public RewardData rwdItem;
        public bool isUnlock;

        public AnimalFriendsInfo(ServerStatic.AnimalFriends? row = null, ServerStatic.Item? item = null, bool isOwned = false)
        {
            if (row is null || item is null)
                return;
            (id, displayOrder, displayNew, name) = (row.animal_friends_item_id, row.display_order, row.display_new, item.name);
            (coolTime, destroyTime, rwdItem) = (row.make_cool_time, row.destroy_time, new(row.item_ids));
            (howToGet, isUnlock) = (row.reward_position_desc, isOwned);
        }

        public Sprite? animalSprite => AssetManager.GetSprite(AssetManager.TYPE.ANIMAL_FRIENDS, $"{id}_line");
        public Sprite? animalUseSprite => AssetManager.GetSprite(AssetManager.TYPE.ANIMAL_FRIENDS, $"{id}_blank");
    }
}
