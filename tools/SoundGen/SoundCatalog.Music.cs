/*
 * Writes the game's tunes as text: each song is a set of tracks, and each track pairs an
 * instrument with a pattern of "note:beats" tokens, where "-" is a rest. Song turns them into a
 * MusicRecipe seeded from the song's name, and no samples exist until that recipe is rendered. A
 * track plays one token at a time, so a chord needs one track per voice. The instruments are
 * static fields shared between songs, so changing one alters every tune that uses it.
 */
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    /// <summary>
    /// The octave partial lasts half the note. A half beat at 112 beats a minute is 0.268 s, so the
    /// overtone gets 0.134 s and only brightens the start.
    /// </summary>
    private static readonly Instrument Lead = new(Waveform.Triangle, Envelope.Pluck, 0.6f) { Partials = [new(2, 0.15f)], PartialDecay = 2 };
    /// <summary>
    /// With no PartialDecay the overtones last as long as the note. Vibrato reaches only the main
    /// sine, since Hit leaves it off the partials.
    /// </summary>
    private static readonly Instrument Flute = new(Waveform.Sine, new Envelope(0.05f, 0.2f, 0.7f, 0.25f), 0.6f) { Vibrato = 0.15f, Partials = [new(2, 0.2f), new(3, 0.08f)] };
    /// <summary>
    /// The overtone two octaves up is just the knock of the stick: a half beat at 124 beats a
    /// minute lasts 0.242 s, the partial a quarter of that, 0.06 s.
    /// </summary>
    private static readonly Instrument Mallet = new(Waveform.Sine, new Envelope(0.002f, 0.15f, 0.25f, 0.2f), 0.65f) { Partials = [new(4, 0.25f)], PartialDecay = 4 };
    /// <summary>
    /// Ratios that are not whole numbers give the metallic ring: A5 at 880 Hz adds about 2429 and
    /// 4752 Hz. The release lies inside the note, so a one-beat note at tempo 84 (0.714 s) starts
    /// fading after 0.114 s.
    /// </summary>
    private static readonly Instrument Chime = new(Waveform.Sine, new Envelope(0.003f, 0.4f, 0.35f, 0.6f), 0.55f) { Partials = [new(2.76f, 0.2f), new(5.4f, 0.06f)], PartialDecay = 3 };
    /// <summary>
    /// The gain is low because songs stack two or three of these as chord voices; three together
    /// come to about 0.66.
    /// </summary>
    private static readonly Instrument SoftPad = new(Waveform.Triangle, Envelope.Pad, 0.22f, 1500);
    /// <summary>
    /// The octave partial lends the lowest notes some audible body: A1 at 55 Hz also sounds at 110
    /// Hz.
    /// </summary>
    private static readonly Instrument Bass = new(Waveform.Sine, new Envelope(0.01f, 0.2f, 0.6f, 0.2f), 0.7f) { Partials = [new(2, 0.25f)] };
    private static readonly Instrument Uke = new(Waveform.Triangle, new Envelope(0.002f, 0.12f, 0.25f, 0.15f), 0.45f, 3500);

    /// <summary>
    /// Builds new recipes on each read; the catalog's Lazy keeps one set. A pattern shorter than
    /// the song repeats: "menu" has 8 bars of 4 beats, 32 in all (17.1 s), so its 4-beat drum
    /// pattern plays eight times. When editing a melody, keep its beats equal to the song's total,
    /// or it starts over early or loses its end.
    /// </summary>
    private static SoundRecipe[] Music =>
    [
        // The main menu: a cheerful tune in C over a bouncy bass and light drums.
        Song("menu", 112, 8,
            new Track(Lead, "C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 D5:1 -:1 "
                + "F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 D5:1 E5:0.5 G5:0.5 E5:0.5 C5:0.5 D5:2 "
                + "C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 A5:1 C6:1 B5:0.5 A5:0.5 G5:2 "
                + "F5:0.5 E5:0.5 D5:0.5 F5:0.5 E5:0.5 D5:0.5 C5:0.5 E5:0.5 D5:1 G4:1 C5:2"),
            new Track(SoftPad, "E4:4 E4:4 F4:4 D4:4 E4:4 F4:4 F4:2 D4:2 D4:2 E4:2"),
            new Track(SoftPad, "G4:4 G4:4 A4:4 B4:4 G4:4 A4:4 A4:2 B4:2 B4:2 G4:2"),
            new Track(Bass, "C3:1 G2:1 C3:1 G2:1 C3:1 G2:1 E3:1 G2:1 F2:1 C3:1 F2:1 C3:1 G2:1 D3:1 G2:1 D3:1 "
                + "C3:1 G2:1 C3:1 G2:1 F2:1 C3:1 A2:1 C3:1 D3:1 A2:1 G2:1 D3:1 G2:1 D3:1 C3:2"),
            new Track(Instrument.Drums, "k:1 h:0.5 h:0.5 s:1 h:0.5 h:0.5")),

        // The forest: a calm walking tune in G, a breathy flute over soft chords.
        Song("level_1", 96, 8,
            new Track(Flute, "D5:1.5 B4:0.5 G4:1 A4:1 B4:1 D5:1 E5:2 D5:1.5 B4:0.5 A4:1 G4:1 A4:3 -:1 "
                + "G4:1 B4:1 D5:1 G5:1 F#5:1.5 E5:0.5 D5:2 E5:1 C5:1 B4:1 A4:1 G4:3 -:1"),
            new Track(SoftPad, "B3:4 B3:4 B3:4 A3:4 B3:4 A3:4 C4:4 B3:4"),
            new Track(SoftPad, "D4:4 E4:4 D4:4 F#4:4 D4:4 F#4:4 E4:4 D4:4"),
            new Track(Bass, "G2:2 D3:2 E2:2 B2:2 G2:2 D3:2 D2:2 A2:2 G2:2 D3:2 D2:2 F#2:2 C3:2 A2:2 G2:2 D2:2"),
            new Track(Instrument.Drums, "h:1 h:0.5 h:0.5 h:1 h:1")),

        // The city: a bright, bouncy marimba tune in F with a walking bass and busy drums.
        Song("level_2", 124, 8,
            new Track(Mallet, "F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5:1 G5:1 A5:0.5 G5:0.5 F5:0.5 D5:0.5 C5:2 "
                + "D5:0.5 F5:0.5 A5:0.5 F5:0.5 Bb5:1 A5:1 G5:0.5 A5:0.5 G5:0.5 E5:0.5 C5:2 "
                + "F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5:1 G5:1 A5:0.5 C6:0.5 D6:1 C6:0.5 A5:0.5 F5:1 "
                + "Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 G5:0.5 A5:0.5 G5:1 F5:2 -:2"),
            new Track(SoftPad, "A4:4 A4:4 F4:4 G4:4 A4:4 F4:4 F4:2 G4:2 A4:4"),
            new Track(SoftPad, "C5:4 C5:4 A4:4 E4:4 C5:4 A4:4 D5:2 E5:2 C5:4"),
            new Track(Bass, "F2:1 A2:1 C3:1 A2:1 F2:1 A2:1 C3:1 A2:1 D2:1 F2:1 A2:1 F2:1 C2:1 E2:1 G2:1 E2:1 "
                + "F2:1 A2:1 C3:1 A2:1 D2:1 F2:1 A2:1 F2:1 Bb1:1 D2:1 C2:1 E2:1 F2:1 C2:1 F2:2"),
            new Track(Instrument.Drums, "k:0.5 h:0.5 s:0.5 h:0.5 k:0.5 k:0.5 s:0.5 h:0.5")),

        // The sky and the sea: a dreamy, slow bell tune in D floating over wide pads.
        Song("level_4", 84, 8,
            new Track(Chime, "F#5:1 A5:1 D6:2 C#6:1 B5:1 A5:2 B5:1 A5:1 F#5:1 E5:1 F#5:4 "
                + "D5:1 F#5:1 A5:1 B5:1 A5:2 F#5:1 E5:1 G5:1 F#5:1 E5:1 C#5:1 D5:4"),
            new Track(SoftPad, "D4:4 A3:4 B3:4 D4:4 D4:4 D4:4 A3:4 D4:4"),
            new Track(SoftPad, "F#4:4 E4:4 F#4:4 F#4:4 F#4:4 F#4:4 E4:4 F#4:4"),
            new Track(SoftPad, "A4:4 C#5:4 D5:4 A4:4 B4:4 A4:4 G4:4 A4:4"),
            new Track(Bass, "D2:4 A1:4 B1:4 D2:4 G2:4 D2:4 A1:4 D2:4")),
    ];

    /// <summary>
    /// The 3000 Hz low-pass covers only the triangle, as Hit builds the partials unfiltered; they
    /// last a third of the note, which gives the pluck its bright edge.
    /// </summary>
    private static readonly Instrument Guitar = new(Waveform.Triangle, new Envelope(0.002f, 0.2f, 0.3f, 0.25f), 0.4f, 3000) { Partials = [new(2, 0.3f), new(3, 0.12f)], PartialDecay = 3 };
    /// <summary>
    /// A wobble of 0.2 semitones moves A5 (880 Hz) by about 10 Hz either way.
    /// </summary>
    private static readonly Instrument Whistle = new(Waveform.Sine, new Envelope(0.04f, 0.1f, 0.75f, 0.15f), 0.4f) { Vibrato = 0.2f, Partials = [new(2, 0.1f)] };
    /// <summary>
    /// A half beat at 132 beats a minute lasts 0.227 s, less than attack plus decay (0.252 s), so
    /// such a note falls throughout and only longer ones reach the sustain level.
    /// </summary>
    private static readonly Instrument Piano = new(Waveform.Triangle, new Envelope(0.002f, 0.25f, 0.2f, 0.2f), 0.45f, 2500) { Partials = [new(2, 0.2f), new(4, 0.05f)], PartialDecay = 3 };

    /// <summary>
    /// The campfire band's song, 11.9 s (six bars at 121 beats a minute): a strummed guitar on C, G, A minor, F,
    /// a whistled tune, a drum on the beats and the tambourine jingling on the off-beats.
    /// </summary>
    private static MusicRecipe PlayingMusic => Song("DSC_Playing_music_loop", 121, 6,
        new Track(Guitar, "C4:1 C4:0.5 C4:0.5 -:0.5 C4:0.5 C4:1 B3:1 B3:0.5 B3:0.5 -:0.5 B3:0.5 B3:1 "
            + "C4:1 C4:0.5 C4:0.5 -:0.5 C4:0.5 C4:1 A3:1 A3:0.5 A3:0.5 -:0.5 A3:0.5 A3:1 C4:1 C4:0.5 C4:0.5 -:0.5 C4:0.5 C4:1 B3:1 B3:0.5 D4:0.5 C4:2"),
        new Track(Guitar, "E4:1 E4:0.5 E4:0.5 -:0.5 E4:0.5 E4:1 D4:1 D4:0.5 D4:0.5 -:0.5 D4:0.5 D4:1 "
            + "E4:1 E4:0.5 E4:0.5 -:0.5 E4:0.5 E4:1 F4:1 F4:0.5 F4:0.5 -:0.5 F4:0.5 F4:1 E4:1 E4:0.5 E4:0.5 -:0.5 E4:0.5 E4:1 D4:1 D4:0.5 F4:0.5 E4:2"),
        new Track(Whistle, "E5:1 G5:1 A5:1 G5:1 D5:1.5 E5:0.5 D5:1 B4:1 C5:1 E5:1 G5:1 E5:1 F5:1.5 E5:0.5 D5:1 C5:1 "
            + "E5:0.5 F5:0.5 G5:1 A5:1 G5:1 D5:1 B4:0.5 D5:0.5 C5:2"),
        new Track(Bass, "C3:2 G2:2 G2:2 D3:2 A2:2 E3:2 F2:2 C3:2 C3:2 G2:2 G2:2 C3:2"),
        new Track(Instrument.Drums, "k:1 h:0.5 t:0.5 s:1 h:0.5 h:0.5"));

    /// <summary>The open-air cinema: a jolly silent-film piano over the projector's steady rattle, loop.</summary>
    private static MusicRecipe FilmMusic => Song("movie", 132, 4,
        new Track(Piano, "G4:0.5 C5:0.5 E5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:1 A4:0.5 D5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:1 "
            + "E5:0.5 G5:0.5 C6:0.5 B5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:0.5 E5:0.5 C5:0.5 D5:0.5 B4:0.5 C5:2"),
        new Track(Piano, "C3:0.5 G3:0.5 E3:0.5 G3:0.5 C3:0.5 G3:0.5 B2:0.5 G3:0.5 D3:0.5 A3:0.5 F3:0.5 A3:0.5 G2:0.5 D3:0.5 B2:0.5 D3:0.5 "
            + "C3:0.5 G3:0.5 E3:0.5 G3:0.5 F2:0.5 C3:0.5 A2:0.5 C3:0.5 G2:0.5 D3:0.5 B2:0.5 D3:0.5 C3:0.5 G3:0.5 C3:1"),
        new Track(Instrument.Drums, "h:0.25 h:0.25 h:0.25 h:0.25"));
}
