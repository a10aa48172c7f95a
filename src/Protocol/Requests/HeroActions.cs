namespace Fivefold.Protocol;

/// <summary>The action types of "SetUserItemAction" that the hero page sends.</summary>
[ActionKinds(Api.SetUserItemAction)]
public enum ItemAction
{
    Buy = 1,
    Equip = 2,
    TakeOff = 3,
    Sell = 4,
    Dismantle = 5,
    Swap = 6,
    RefreshForGems = 7,
    Upgrade = 8,

    /// <summary>The grade travels in "itemSeq".</summary>
    SellGrade = 10,
    RefreshAfterAd = 11,
    RefreshFree = 12,

    /// <summary>The number of the market's offer travels in "itemSeq".</summary>
    BuyCrafted = 21,
}

/// <summary>The action types of "SetAttackTeam".</summary>
public enum TeamAction { Add = 1, Remove = 2, Replace = 3 }

/// <summary>The action types of "SetCharacterSkill". The two resets are the same and cost the same.</summary>
public enum SkillAction { Raise = 1, Unlock = 2, PlainReset = 3, Reset = 4 }
