namespace Fivefold.Protocol;

/// <summary>The action types of "SetRuneAction".</summary>
[ActionKinds(Api.SetRuneAction)]
public enum RuneAction
{
    List = 1,
    RaiseOne = 2,
    Reset = 3,
    RaiseTen = 4,
}

/// <summary>The action types of "SetRelicItemAction".</summary>
[ActionKinds(Api.SetRelicItemAction)]
public enum RelicAction
{
    List = 1,
    Wear = 2,
    TakeOff = 3,
    Break = 5,
    AddSlot = 6,
}

/// <summary>The action types of "SetPSTAction".</summary>
[ActionKinds(Api.SetPSTAction)]
public enum PassiveAction
{
    Learn = 1,
    LearnStart = 2,
    Unlearn = 3,
    Reset = 4,
    BuyPoint = 5,
    List = 11,
}
