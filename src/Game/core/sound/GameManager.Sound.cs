namespace Fivefold.Game;

// Music and sound effects, each of which the player can switch off.
public sealed partial class GameManager
{
    private const string Playlist = "Sound/Music/Playlist", ClipEnding = ".xml";

    private IAudio Audio => World.Platform.Audio;

    private IReadOnlyList<string> musicBgm => field ??= [.. PlaylistOf(World.Content)];

    /// <summary>The tunes that the game plays between battles, one after another in random order.</summary>
    internal static IEnumerable<string> PlaylistOf(Content content) => content.List(Playlist, ClipEnding);

    // Names from data must match a clip exactly, in letter case too, also where the file system would not care.
    private IReadOnlySet<string> clips => field ??= World.Content.List("Sound", ClipEnding).ToHashSet(StringComparer.Ordinal);

    /// <summary>Plays the playlist in random order, until <see cref="StopBgm"/>.</summary>
    public void PlayNextBgm()
    {
        if (!prefs[Pref.Music] || musicBgm.Count == 0) return;

        var track = World.Random.Pick(musicBgm);
        Cancel(PlayNextBgm);
        Audio.PlayMusic(track, loop: false);

        // Music does not speed up with a battle.
        AfterRealTime(Audio.LengthOf(track), PlayNextBgm);
    }

    public void StopBgm()
    {
        Cancel(PlayNextBgm);
        Audio.StopMusic();
    }

    public void BgmMute(bool isOn) => Audio.MusicMuted = isOn;

    /// <summary>Replaces the playlist; <see cref="PlayNextBgm"/> brings it back.</summary>
    public void PlayBgm_Combat() => Loop("Sound/Music/Combat");

    /// <inheritdoc cref="PlayBgm_Combat"/>
    public void PlayBgm_Raid() => Loop("Sound/Music/Raid");

    public void EffectSoundPlay(Sound sound) => PlayEffect(ClipOf(sound));

    internal static string ClipOf(Sound sound) => $"Sound/Effects/{sound}";

    /// <summary>Plays an effect named by data, such as a skill's code. A name without a clip plays nothing.</summary>
    public void EffectSoundPlay(string name) => PlayEffectIfThere($"Sound/Effects/{name}");

    public void EffectSoundPlay_Boss(int iBossCode) => PlayEffectIfThere($"Sound/Boss/{iBossCode.ToText()}");

    private void Loop(string track)
    {
        StopBgm();
        if (prefs[Pref.Music]) Audio.PlayMusic(track, loop: true);
    }

    private void PlayEffectIfThere(string clip)
    {
        if (prefs[Pref.Effects] && clips.Contains(clip)) PlayEffect(clip);
    }

    // Effects overlap one another, the same clip too, and never cut the music.
    private void PlayEffect(string clip)
    {
        if (prefs[Pref.Effects]) Audio.PlayEffect(clip);
    }
}
