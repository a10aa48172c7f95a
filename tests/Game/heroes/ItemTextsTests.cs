/*
 * Checks how one item record is written in the places that show it: the grids of bag and shop, the
 * cards, the box popups and the information popup. The first two tests reach those places by taps,
 * after Edit has stored known swords or a box has been bought. The third fills records by hand and
 * opens the popup on them directly, which allows grades, skills and makers that play would seldom
 * bring together. Texts pairs expected with shown strings while a page is open, so the pairs can
 * be compared after the test has moved on.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ItemTextsTests() : HeroPageTest(GameSession.AtLevel(20))
{
    /// <summary>
    /// Lacks its panel because the gear page and the team page hold the same card under Panel_1 and
    /// Panel_3.
    /// </summary>
    private const string Worn = "SetItem/WearItem/List_1";

    [Fact]
    public void Grids_write_the_level_tight_and_the_enhancement_bare_while_cards_put_a_blank_after_the_dot()
    {
        Edit(player =>
        {
            foreach (var item in Item.AllOf(player)) item.Delete(player.Db);
            // Give puts this sword into the bag, while the next one is worn through its HeroId.
            // Their levels and enhancements differ, so a text taken from the wrong item shows up.
            player.Give(Sword(grade: 2, level: 7));
            (Sword(grade: 3, level: 12) with { Enhancement = 3, HeroId = FirstHero.charSeq }).AddTo(player);
        });

        var gear = Texts(("Panel_1/" + Worn, "Lv.12", "3"), ("Panel_1/MyBox/List_5", "Lv.7", "0"));
        Tap("Panel_1/" + Worn);
        var card = Texts(("PopupItemUp/Item", "Lv. 12", "3"));
        Tap("PopupItemUp/BtnClose", "TobMenu/Btn_3");
        var team = Texts(("Panel_3/" + Worn, "Lv. 12", "3"));
        Tap("TobMenu/Btn_5");
        var offer = gm.storeItemInfo.itemInfoList[0];
        // The offer is not chosen by the test, so the expected texts come from its record; the
        // last assertion pins its enhancement to a written "0" rather than a blank.
        var shop = Texts(("Panel_5/Shop/List_1", $"Lv.{offer.itemLevel}", offer.itemEnhance));

        Assert.All([.. gear, .. card, .. team, .. shop], row => Assert.Equal(row.Expected, row.Shown));
        Assert.Equal("0", offer.itemEnhance);
    }

    [Fact]
    public void Box_popups_write_the_odds_plain_and_the_result_as_a_card_without_enhancement()
    {
        Tap("TobMenu/Btn_5", "Panel_5/Shop/Box3/List_2");
        var odds = Session.Find("PopBoxPurchase/TextItems").Get<Text>().Value;
        var price = Session.TextOf("PopBoxPurchase/Jewel/TxtPrice");
        // The bought box lands in the second box cell of the bag, and tapping it there opens
        // PopOpenBox.
        Tap("PopBoxPurchase/BtnOpen", "Panel_5/MyBox/List_2");
        var openingOdds = Session.Find("PopOpenBox/TextItems").Get<Text>().Value;
        Tap("PopOpenBox/BtnOpen");
        Session.RunUntil(() => Session.IsShown("PopOpenBoxResult"));
        // The contents are not known beforehand, so the expected level is taken from the item that
        // the cell holds.
        var item = Session.Find("PopOpenBoxResult/Item").Get<ItemCell>().Item!;

        // The second row compares the two popups with each other: the odds on opening must repeat
        // those at purchase.
        Assert.All(new (string Expected, string Shown)[]
        {
            ("Gold, Gems,\nMagic(50%), Rare(35%), Epic(14%), Legendary(1%) item", odds),
            (odds, openingOdds),
            (gm.BoxPrice(2).ToString(System.Globalization.CultureInfo.InvariantCulture), price),
            ($"Lv. {item.itemLevel}", Session.TextOf("PopOpenBoxResult/Item/TextLevel")),
            ("", Session.TextOf("PopOpenBoxResult/Item/TextUpgrade")),
        }, row => Assert.Equal(row.Expected, row.Shown));
    }

    [Fact]
    public void The_information_popup_shows_the_options_skills_class_and_maker_that_the_record_holds()
    {
        // Has one option, so there is a main line and the further lines stay empty. It names two
        // skills, yet one skill place is expected, and no maker, which brings up TxtMakerName2.
        var epic = new ItemInfoList
        {
            itemName = "Sword",
            itemType = "101",
            itemLevel = "12",
            itemGrade = "4",
            itemEnhance = "20",
            itemOption = "1_100",
            itemSkill = "101_2|102_3",
            itemContent = "Sharp.",
        };
        var mythic = new ItemInfoList
        {
            itemName = "<b>Staff</b>",
            itemType = "101",
            itemLevel = "30",
            itemGrade = "6",
            itemEnhance = "7",
            itemOption = "1_100|9_5|3_20",
            itemSkill = "305_1",
            itemRole = "3",
            itemContent = "Old.",
            itemMadeUserName = "Dawn",
        };
        var cases = new (ItemInfoList Item, string Sender, (string Path, string Expected)[] Texts, string[] Shown,
            string[] Hidden)[]
        {
            (epic, Sender.CraftedRanking,
            [
                ("txtItemName", "<color=#8000FF>[Epic]</color> <color=#F7F8B0>Sword</color>"),
                ("Item/TextLevel", "Lv. 12"), ("Item/TextUpgrade", "20"), ("txtUpgrade", "Upgrade\n20/20"),
                ("txtMainAbil", "Attack 100"), ("TxtAbil/txtSlot11", ""), ("TxtAbil/txtSlot61", ""),
                ("SkillPanel/Skill1/Level", "+2"), ("BgMadeInfo/TxtMakeEx", "Sharp."),
                ("BgMadeInfo/Maker/TxtMakerName", "<color=#E8DA83></color>"), ("txtExpEnd", ""),
            ], ["Item/LinePull", "SkillPanel/Skill1/SkillIcon", "BgMadeInfo/Maker/TxtMakerName2"],
            ["SkillPanel/Skill2", "SkillPanel/Skill3"]),
            (mythic, Sender.Crafting,
            [
                ("txtItemName", "<color=#FF09FF>[Mythic]</color> <color=#F7F8B0>\uFDD0b>Staff\uFDD0/b></color>"),
                ("Item/TextUpgrade", "7"), ("txtUpgrade", "Upgrade\n7/20"),
                ("TxtAbil/txtSlot11", "Crit chance <color=#E8DA83>5%</color>"),
                ("TxtAbil/txtSlot21", "Defense <color=#E8DA83>20</color>"), ("TxtAbil/txtSlot31", ""),
                ("SkillPanel/Skill1/Level", "+1"), ("SkillPanel/Skill2/Level", ""), ("SkillPanel/Skill3/Level", ""),
                ("BgMadeInfo/TxtMakeEx", "<color=#F608DA>Mage only</color>\n\nOld."),
                ("BgMadeInfo/Maker/TxtMakerName", "<color=#E8DA83>Dawn</color>"), ("txtExpEnd", "The item is in your bag."),
            ], ["SkillPanel/Skill3", "SkillPanel/Skill1/SkillIcon"],
            ["Item/LinePull", "SkillPanel/Skill2/SkillIcon", "SkillPanel/Skill3/SkillIcon"]),
        };

        foreach (var (item, sender, texts, shown, hidden) in cases)
        {
            // The sender is prepared before the popup opens, and the closing line depends on it:
            // Sender.Crafting says that the item is in the bag, Sender.CraftedRanking says
            // nothing.
            gm.Prepare(new(), sender);
            gm.Open<PopupItemInfo>().IniItemInfo(item);
            Session.Run(0.1);
            Assert.All(texts, row => Assert.Equal(row.Expected, Session.Find($"PopupItemInfo/{row.Path}").Get<Text>().Value));
            // Passing the path as the message makes a failure name the node concerned.
            Assert.All(shown, path => Assert.True(Session.IsShown($"PopupItemInfo/{path}"), path));
            Assert.All(hidden, path => Assert.False(Session.IsShown($"PopupItemInfo/{path}"), path));
            Tap("PopupItemInfo/BtnClose");
        }
    }

    private static Item Sword(int grade, int level) => new(1, "Sword", Slot: 1, level, grade, "1_100");

    /// <summary>
    /// The collection expression reads the nodes at once instead of when the result is enumerated;
    /// a lazy query would read them after later taps had changed the page.
    /// </summary>
    private IEnumerable<(string Expected, string Shown)> Texts(params (string Cell, string Level, string Corner)[] cells) =>
    [
        .. cells.SelectMany(cell => new[]
        {
            (cell.Level, Session.TextOf($"{cell.Cell}/TextLevel")), (cell.Corner, Session.TextOf($"{cell.Cell}/TextUpgrade")),
        }),
    ];
}
