using System.Text;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Media.Audio;
using Label = Corvani.UI.Text;

namespace Demos;

/// <summary>
/// What the sound board's buttons do: an effect plays once; a looped effect starts and, clicked again, stops;
/// music and ambience blend into the next track by the chosen blend; the switches, the coin buttons and the
/// journal of the newest log lines.
/// </summary>
public sealed class SoundBoard : Component
{
    public const int JournalLines = 7;
    private const int JournalWidth = 44;

    private readonly Dictionary<AudioClip, Audio> _loops = [];
    private readonly Dictionary<AudioClip, (KitSlicedSprite Face, Color Idle)> _loopFaces = [];
    private readonly Queue<string> _journal = new();
    private readonly StringBuilder _text = new();
    private readonly List<(SoundGroup Group, SceneObject Page, KitSlicedSprite Tab)> _pages = [];

    public BlendType Blend { get; private set; } = BlendType.Crossfade;

    public Label? BlendLabel { get; set; }

    public Label? CoinsLabel { get; set; }

    public Label? JournalLabel { get; set; }

    /// <summary>The colours a tab shows while its group is chosen and while it is not.</summary>
    public (Color Chosen, Color Other) TabColours { get; set; }

    /// <summary>The face colour of a loop's button while the loop plays.</summary>
    public Color PlayingColour { get; set; }

    /// <summary>The button face of a looped clip, lit while it plays.</summary>
    public void AddLoopFace(AudioClip clip, KitSlicedSprite face, Color idle) => _loopFaces[clip] = (face, idle);

    public void AddPage(SoundGroup group, SceneObject page, KitSlicedSprite tab) => _pages.Add((group, page, tab));

    /// <summary>Shows the buttons of one group.</summary>
    public void ShowGroup(SoundGroup group)
    {
        foreach (var (g, page, tab) in _pages)
        {
            page.SetActive(ReferenceEquals(g, group));
            tab.Color = ReferenceEquals(g, group) ? TabColours.Chosen : TabColours.Other;
        }
    }

    /// <summary>Plays a clip as <paramref name="kind"/> says; a loop that plays already stops instead.</summary>
    public void Play(AudioClip? clip, SoundKind kind)
    {
        switch (kind)
        {
            case SoundKind.Music:
                SoundManager.PlayMusic(clip, blendType: Blend);
                break;
            case SoundKind.Ambience:
                SoundManager.PlayAmbient(clip, blendType: Blend);
                break;
            case SoundKind.Loop when clip is not null:
                if (_loops.Remove(clip, out var playing))
                    playing.Stop(force: true);
                else if (SoundManager.PlaySound(clip, loop: true) is { } audio)
                    _loops[clip] = audio;
                Light(clip);
                break;
            default:
                SoundManager.PlaySound(clip);
                break;
        }
    }

    public void ToggleBlend()
    {
        Blend = Blend == BlendType.Crossfade ? BlendType.Fade : BlendType.Crossfade;
        if (BlendLabel is not null)
            BlendLabel.Value = Blend == BlendType.Crossfade ? "cross-fade" : "fade out, then in";
    }

    public void StopAll()
    {
        SoundManager.StopMusic();
        SoundManager.StopAllSounds();
        _loops.Clear();
        foreach (var clip in _loopFaces.Keys)
            Light(clip);
    }

    public void AddCoins(int change)
    {
        CoinsManager.Coins += change;
        ShowCoins();
    }

    public void SaveCoins()
    {
        CoinsManager.SaveCoins();
        ShowCoins();
    }

    public void ShowCoins()
    {
        if (CoinsLabel is not null)
            CoinsLabel.Value = $"<b>{CoinsManager.Coins}</b> coins, {Runtime.Preferences.GetInt(CoinsManager.COINS_KEY, 0)} saved";
    }

    private void Light(AudioClip clip)
    {
        if (_loopFaces.TryGetValue(clip, out var button))
            button.Face.Color = _loops.ContainsKey(clip) ? PlayingColour : button.Idle;
    }

    protected override void OnCreate() => Runtime.Log.MessageLogged += OnMessage;

    protected override void OnStart()
    {
        ShowCoins();
        var table = SoundResources.Instance;
        Runtime.Log.Info($"Sound board: {table.SoundsList.Count} sounds in {table.Groups.Count} groups");
    }

    protected override void OnDestroy() => Runtime.Log.MessageLogged -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        var line = message.ReplaceLineEndings(" ").Replace('<', '‹');
        if (line.Length > JournalWidth)
            line = line[..(JournalWidth - 1)] + "…";
        if (kind is LogKind.Error or LogKind.Exception)
            line = "<c=c0392b>" + line + "</c>";
        else if (kind == LogKind.Warning)
            line = "<c=b9770e>" + line + "</c>";
        _journal.Enqueue(line);
        while (_journal.Count > JournalLines)
            _journal.Dequeue();
        if (JournalLabel is null)
            return;
        _text.Clear();
        foreach (var entry in _journal)
            _text.Append(entry).Append('\n');
        JournalLabel.Value = _text.ToString();
    }
}
