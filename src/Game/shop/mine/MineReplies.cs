namespace Fivefold.Game;

/// <summary>What the mine's purchases change beyond the resource block, whichever page is showing by then.</summary>
public sealed class MineReplies : Replies
{
    protected override void Register()
    {
        // Refining and upgrades by ad are shown at once, so it is their refusal that changes something.
        Undo(MineAction.Refine, gm.UndoRefining);
        foreach (var (perk, byAd, forGems, _, _) in MineRules.Perks)
        {
            On<SetMineDataInfo>(Api.SetMineData).For(perk.IsUpgrade() ? forGems : byAd).Do(_ => ClickListBtnJewel2(perk));
            if (perk.IsUpgrade()) Undo(byAd, () => gm.ChangeMineLevel(perk, -1));
        }
    }

    /// <summary>Books a confirmed perk: an upgrade's level, or the cool-down of a boost's ad.</summary>
    private void ClickListBtnJewel2(MinePerk perk)
    {
        if (perk.IsUpgrade())
        {
            gm.ChangeMineLevel(perk, +1);
            return;
        }

        gm.prefs[Pref.MineAd((int)perk)] = gm.Now;
        gm.MineChanged.Raise();
    }

    private void Undo(MineAction action, Action undo) => On<SetMineDataInfo>(Api.SetMineData).For(action).Refused(reply =>
    {
        undo();
        gm.PopupError(reply.Error);
    });
}
