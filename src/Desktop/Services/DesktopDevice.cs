using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Fivefold.Desktop;

/// <summary>The machine as the game sees it: language, clipboard, browser and log.</summary>
internal sealed class DesktopDevice(LogFile log) : IDevice
{
    public string SystemLanguage { get; } = SystemLocale.LanguageOf(Environment.GetEnvironmentVariable, PreferredLanguage());

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string AppVersion => Api.Version;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenLink(string url)
    {
        // The link itself stays out of the log: a support mail says who is writing.
        if (!Links.IsSafe(url)) log.Write("A link of an unexpected kind was not opened.");
        else if (SDL_OpenURL(url)) return true;
        else log.WriteAndShow("No program on this machine opens that link.");
        return false;
    }

    public void Log(string line) => log.Write(line);

    public void Quit() => GameWindow.RequestClose();

    private static unsafe string? PreferredLanguage()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }
}
