/*
 * Takes a level 19 session through the mailbox, the chat, the rankings with other players'
 * profiles, and the player's own profile with its referrals. Content is planted beforehand where a
 * new game would have too little to show: a letter with rewards, a canned empty notice list, a
 * name change count. The parts run on the same session, and the first three close their popups, so
 * that the next can tap the main screen.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Mail, chat, rankings, profiles and referrals.</summary>
public sealed class SocialTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(19, camera.Language);
        Mail(game, camera);
        Chat(game, camera);
        Rankings(game, camera);
        OwnProfile(game, camera);
    }

    private static void Mail(GameSession game, Camera camera)
    {
        var prize = new Letter(
            new("대회 상품", "Tournament prize", "Premio del torneo"), new("수고하셨습니다!", "Well fought!", "¡Bien luchado!"));
        // One reward of 12,500 for each resource there is, so a resource added to the enum joins
        // the letter by itself.
        Reward[] everything = [.. Enum.GetValues<Resource>().Select(resource => new Reward(resource, 12_500))];
        // The letter is sent before the mailbox is opened, so that it is in the list when the rows
        // are tapped.
        game.Edit(player => player.SendMail(prize, everything));
        game.Tap("TopMenu/BtnMail");
        game.Tap("MailPop/Info/Panel1/ListView/Viewport/Content/Row2");
        camera.Shoot(game, "mail-letter");
        game.Tap("PopMail/BtnGet");
        game.Tap("PopMail/BtnClose");
        camera.Shoot(game, "mail");
        game.Tap("MailPop/Info/Panel1/BtnGetAll");
        camera.Shoot(game, "mail-all-taken");
        game.Tap("PopMailAll/BtnClose");
        // Everything has been taken by now, so deleting leaves the list empty for the picture.
        game.Tap("MailPop/Info/Panel1/BtnDelAll");
        camera.Shoot(game, "mail-empty");
        game.Tap("MailPop/Info/SubTap2");
        camera.Shoot(game, "mail-notices");
        game.Tap("MailPop/Info/Panel2/NewsList/Row1");
        camera.Shoot(game, "mail-notice");
        game.Tap("PopNews/BtnClose");
        game.Tap("MailPop/Info/SubTap1");
        // The real notices have been pictured already. Now an empty list is set as the reply, and
        // the tab, left just above, is entered again to show it.
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList())));
        game.Tap("MailPop/Info/SubTap2");
        camera.Shoot(game, "mail-notices-empty");
        game.Tap("MailPop/Info/BtnClose");
    }

    private static void Chat(GameSession game, Camera camera)
    {
        camera.Shoot(game, "chat-strip");
        // The first item in the bag is shared, so the hero must own at least one.
        var item = game.gm.heroItemList.itemInfoList[0];
        game.gm.SendChatItemInfo(ChatShare.Item, item.itemName, item.itemSeq);
        camera.Shoot(game, "chat-share");
        game.Tap("PopChatItemOk/BtnSell");
        game.Tap("ChatBg/BtnChat");
        // Three languages in one line show whether the chat's font has the letters of each.
        game.Type("PopChat/InputField", "Hello! 안녕하세요! ¡Hola!");
        game.Tap("PopChat/BtnSend");
        camera.Shoot(game, "chat");
        game.Tap("PopChat/BtnClose");
    }

    private static void Rankings(GameSession game, Camera camera)
    {
        game.Tap("TopMenu/BtnRank");
        camera.Shoot(game, "ranking-ladder");
        game.Tap("RankPop/RankPop/Taps/Tap3");
        camera.Shoot(game, "ranking-devil-tower");
        game.Tap("Podium/CharHeroRank1/Hero");
        camera.Shoot(game, "profile");
        game.Tap("UserInfoPop/Info/Actions/BtnReport");
        camera.Shoot(game, "profile-report");
        // The popups are closed in the reverse of the order they were opened: the report, the
        // profile, then the rankings.
        game.Tap("PopBlockReport/BtnClose");
        game.Tap("UserInfoPop/Info/BtnClose");
        game.Tap("RankPop/RankPop/BtnClose");

        // A rival of level 25 is picked from the server's own population, so the profile belongs
        // to a player the server knows. The sender makes it open as it does from the tower map,
        // with the challenge.
        game.gm.OpenProfile(game.Host.Server.Edit(realm => realm.Population.RivalsOfLevel(25, 25, 1)[0].Id), Sender.TowerMap);
        game.Settle();
        camera.Shoot(game, "profile-challenge");
        game.Tap("UserInfoPop/Info/BtnClose");
    }

    private static void OwnProfile(GameSession game, Camera camera)
    {
        // The count is set before the tab opens, since the page is pictured as it is first drawn.
        game.gm.userInfo.nicknameChangeCount = "1";
        game.gm.mainCon.OpenTab(Page.Heroes, PageTab.Profile);
        game.Settle();
        camera.Shoot(game, "profile-own");
        game.Tap("Panel_4/InfoLevel/BtnChangeChar");
        game.Tap("PopRepreCharSet/ListView/Viewport/Content/Row12/BtnGet");
        camera.Shoot(game, "profile-avatars");
        game.Tap("PopRepreCharSet/BtnClose");
        game.Tap("Panel_4/InfoLevel/BtnRecommand");
        camera.Shoot(game, "referrals");
        game.Tap("PopRecommand/BtnHelp");
        camera.Shoot(game, "referrals-help");
    }
}
