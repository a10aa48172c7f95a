/*
 * Shows one relic in detail, either as a kind from the book or as a copy that the player owns. A
 * Describe overload should run before the popup shows: it sets the kind, and the owned copy or
 * null. IniItemInfo fills the texts from those two fields, and DrawSet adds the members and
 * bonuses of the set, judged by what is worn.
 */
namespace Fivefold.Game;

/// <summary>A relic from the book or from the player's collection, and how much of its set is worn.</summary>
public sealed class PopUmulDicInfo : GameComponent
{
    private static readonly Color colorOn = Color.Parse("#2DE8FF"), colorOff = Color.Parse("#B4B4B4");

    private RelicKind kind = Relics.All[0];
    private UmulListInfo? owned;

    private Pool<RelicCell> setImgs => field ??= new(Find("Bg/SetImg/Member"));

    private Pool<Node> txtSets => field ??= new(Find("Bg/Bonuses/Bonus"));

    /// <summary>
    /// Clearing the copy keeps an earlier owned relic's value and chat button from showing on a
    /// book entry.
    /// </summary>
    public void Describe(RelicKind entry) => (kind, owned) = (entry, null);

    public void Describe(UmulListInfo relic) => (kind, owned) = (SubUmul.GetUmulInfoGrade(relic.itemCode), relic);

    public void IniItemInfo()
    {
        SetText("Bg/txtItemName", gm.RelicTitle(gm.itemInfo.NameOf(kind)));
        Find<RelicCell>("Bg/Item").Show(kind);
        SetText("Bg/txtType", $"[{gm.Wearers(kind.Role)}]");

        // A kind shows the range its value can take, such as "5 ~ 12"; an owned copy shows its own
        // single value.
        var value = owned is null ? $"{kind.Low.ToText()} ~ {kind.High.ToText()}" : Option.Parse(owned.itemOption).Value.ToText();
        // The zero is a filler, as this option serves only to find the unit.
        SetText("Bg/txtAbil1", $"{gm.NameOf(kind.Ability)} + {value}{gm.UnitOf(new Option(kind.Ability, 0))}");
        Find("Bg/BtnSendChat").SetActive(owned is not null);

        var set = kind.SetOf();
        SetText("Bg/txtSetName", set is null ? gm.Text(RuneText.NoSet) : $"{gm.itemInfo.NameOf(set)} {gm.Text(RuneText.Set)}");
        Find("Bg/SetImg").SetActive(set is not null);
        Find("Bg/Bonuses").SetActive(set is not null);
        if (set is not null) DrawSet(set);
    }

    /// <summary>
    /// Asks for worn, not merely owned, so a member lying unused stays veiled here though the book
    /// shows it.
    /// </summary>
    public bool CheckHaveUseUmul(RelicKind member) => gm.itemInfo.CheckHaveUmul(member.Code.ToText()).IsWorn;

    public void ClickBtnSendChat()
    {
        if (owned is null) return;

        Play(Sound.Btn);
        // The button stays hidden after one share until IniItemInfo runs again.
        Find("Bg/BtnSendChat").Hide();
        gm.SendChatItemInfo(ChatShare.Relic, gm.itemInfo.NameOf(kind), owned.itemSeq.ToText());
    }

    public void ClickCloseBtn() => Dismiss();

    protected override void OnShow() => IniItemInfo();

    private void DrawSet(RelicSet set)
    {
        setImgs.Show(set.Members, (cell, member) => cell.Show(member, isVeiled: !CheckHaveUseUmul(member)));
        txtSets.Show(set.Bonuses, (row, bonus, index) =>
        {
            // The first bonus needs two pieces and each later one needs one more. With 3 of 4
            // members worn, the bonuses marked 2/4 and 3/4 are lit and 4/4 is not.
            var needed = index + 2;
            var color = set.Members.Count(CheckHaveUseUmul) >= needed ? colorOn : colorOff;
            var (heading, exp) = (row.Find<Text>("Heading"), row.Find<Text>("Exp"));
            (heading.Value, heading.Color) = ($"* {gm.Text(RuneText.SetBonus)} {index + 1} ({needed}/{set.Members.Count})", color);
            (exp.Value, exp.Color) = ($"[{Beneficiary(bonus)}] {gm.BonusLine(bonus.Option)}", color);
        });
    }

    private string Beneficiary(RelicBonus bonus) => bonus switch
    {
        { Role: not HeroClass.Any } => gm.NameOf(bonus.Role),
        { Option.Ability: Ability.GoldFind or Ability.RestExperience } => gm.Text(RuneText.WholeAccount),
        _ => gm.Text(RuneText.AllClasses),
    };
}
