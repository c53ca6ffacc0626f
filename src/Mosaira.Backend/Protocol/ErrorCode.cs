namespace Mosaira.Backend;

/// <summary>Why a request was refused. Each code has a row in the error_msgs table, which picks the client's dialog.</summary>
public enum ErrorCode
{
    ServerFault = 1000,
    Malformed = 1001,
    NotServed = 1002,
    WrongDevice = 1003,
    UnknownAccount = 1004,
    DiskFull = 1005,
    SaveInUse = 1006,

    AlreadyTaken = 2001,
    NotEarned = 2002,
    NotEnoughCash = 2003,
    NotEnoughCoins = 2004,
    NotEnoughItems = 2005,
    NotOnSale = 2006,
    BadReceipt = 2007,
    EventOver = 2008,
    DailyLimit = 2009,
    OthersOrder = 2010,

    StageLocked = 3001,
    EpisodeLocked = 3002,
    KeysMissing = 3003,

    NotFriends = 4001,
    TooSoon = 4002,
    UnknownMessage = 4003,

    PlatformTaken = 5001,
    WrongCode = 5002,
    TooManyGuesses = 5003,
}
