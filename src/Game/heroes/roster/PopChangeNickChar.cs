/*
 * Supplies NamePopup with a hero's rename request and portrait; hero must be set before the popup
 * is shown, and Keep writes the accepted name into that same record.
 */
namespace Fivefold.Game;

/// <summary>Gives a hero a new name, for free.</summary>
public sealed class PopChangeNickChar : NamePopup
{
    public CharInfoData hero = new();

    protected override void Ask(string name) =>
        gm.Send(Requests.SetCharacter(CharacterAction.RenameHero, hero.charSeq, value: name), Sender.RenameHero);

    protected override void Keep(string name)
    {
        hero.charName = name;
        Screen<M2Menu1Manager>()?.SetNickName(name);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Find<Image>("Portrait").Src = Pictures.Portrait(hero.charType);
    }
}
