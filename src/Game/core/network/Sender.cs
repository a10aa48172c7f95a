namespace Fivefold.Game;

/// <summary>
/// The names under which screens ask, by which a reply finds its branch. Each feature adds its own in its own folder;
/// those here take part in <see cref="UpdateRoute"/>. One name can mean different screens for different actions.
/// </summary>
public static partial class Sender
{
    public const string LanguageSetting = "LanguageSetting", Loading = "Loading", Resume = "Puase";
    public const string HelperPlus = "HelperPlus", ChatTypeSwitch = "ChatTypeSwitch", UserBlockReport = "UserBlockReport";
    public const string Ladder = "6_1", Prison = "7_1", PrisonList = "7_2";
    public const string Shop = "Shop", RelicBox = "UmulBox", Endless = "Endless";
    public const string TowerPos = "TowerPos", QuestAd = "Quest_Ad", CrosswordMeat = "Cross_Meat", TopMenu = "TopMenu";
}
