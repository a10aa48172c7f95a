namespace Fivefold.Game;

/// <summary>A screen with its own answer to the back key, which it gets while it is the topmost one that has any.</summary>
public interface IBackKey
{
    void OnBackKey();

    /// <summary>Gets the key while it shows, even under another screen that answers it.</summary>
    bool AnswersFirst => false;
}

/// <summary>The back key, in every scene: it closes whatever is on top, and on the bare main screen offers to quit.</summary>
public sealed class BackBtnManager : GameComponent
{
    /// <summary>On the main screen, the back key hides a node with this tag. The theme's Popup has it.</summary>
    public const string PopupTag = "Popup";

    private bool IsOnMainScreen => World.SceneName == Scene.MainGame;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Back) || (input.WasPressed('9') && input.Focus is null)) GoBack();
    }

    private void GoBack()
    {
        if (Screen<PopAlert>() is { IsShown: true } alert)
        {
            alert.Hide();
            return;
        }

        // A screen that is hidden while it awaits a reply never handles it.
        if (Screen<PopLoading>() is { IsShown: true } && World.SceneName != Scene.Loading) return;

        var first = World.Root.Descendants.FirstOrDefault(node => AnswersBack(node) && node.TryGet<IBackKey>()?.AnswersFirst == true);
        if ((first ?? World.Root.Descendants.LastOrDefault(AnswersBack)) is { } top) Close(top);
        else if (IsOnMainScreen) Open<PopGameQuit>();
    }

    private bool AnswersBack(Node node) =>
        node.IsActiveInTree && (node.TryGet<IBackKey>() is not null || (IsOnMainScreen && node.Tag == PopupTag));

    private static void Close(Node node)
    {
        if (node.TryGet<IBackKey>() is { } screen) screen.OnBackKey();
        else node.Hide();
    }
}
