/*
 * Numbers the renaming texts by their place in the "popupChangeNickname" list, so each value must
 * match that list's order.
 */
namespace Fivefold.Game;

/// <summary>Renaming the player or a hero.</summary>
[TextList("buttonName", "popupChangeNickname")]
public enum PopupChangeNicknameText
{
    NicknameTitle = 0,
    Change = 1,
    EnterName = 2,
    AllowedCharacters = 3,
    KeepItFriendly = 4,
    BadCharacters = 5,
    ForbiddenWord = 6,
    Changed = 7,
    Taken = 8,
    Failed = 9,
    HeroNameTitle = 10,
}
