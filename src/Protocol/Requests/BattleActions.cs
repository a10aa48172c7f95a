namespace Fivefold.Protocol;

/// <summary>The action types of "SetServerUpdate" that belong to the idle battle's stages.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum StageAction
{
    Won = 2011,
    Lost = 2012,
    SwitchJump = 5013,
}

/// <summary>The action types of "SetInfiniteTowerActionController".</summary>
[ActionKinds(Api.SetInfiniteTowerActionController)]
public enum EndlessAction
{
    Look = 1,
    ChooseTower = 2,
    FloorWon = 3,
    Revive = 4,
    Raise1 = 5,
    Raise10 = 6,
    TakeReward = 7,
    Enter = 8,
    Leave = 9,
    JumpToFloor = 10,
    PreviewRevival = 14,
    ReviveDoubled = 15,
    ListRewards = 16,
    PreviewRest = 17,
    ClaimRest = 18,
    ClaimRestDoubled = 19,
    GiveUp = 20,
    ResetPoints = 21,
    Raise100 = 22,
}
