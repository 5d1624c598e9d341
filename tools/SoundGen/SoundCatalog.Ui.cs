using SoundGen.Recipes;
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    private static SoundRecipe[] Ui =>
    [
        // Leaving: two soft taps stepping down.
        Effect("Exit_Tap", 0.6f, Fx.Tap(880), Fx.Tap(660, at: 0.07f, gain: 0.8f)),
        // The globe button: a round bloop with a little shimmer.
        Effect("Globe_Tap", 0.6f, Fx.Whoop(300, 700, 0.14f), Fx.Bell(Hz("E6"), at: 0.05f, length: 0.3f, gain: 0.25f)),
        // A level card: a bright pluck rising through a chord.
        Effect("level", 0.65f, Fx.Arpeggio(0.05f, 0.35f, 0.7f, "C5", "E5", "G5")),
        // The plain button tap: soft and short.
        Effect("Tap", 0.6f, Fx.Tap(900)),
        // A tap played backwards: the sound swells in and stops short.
        Effect("Tap_Reverse", 0.6f,
            [new Tone(Waveform.Sine, 600, 900, 0.12f, new Envelope(0.1f, 0.01f, 1f, 0.01f)),
             new Tone(Waveform.Noise, 1, 1, 0.1f, new Envelope(0.09f, 0.005f, 1f, 0.005f)) { Gain = 0.2f, LowPass = 3000 }]),
        // Buying: a ka-ching of coins and a happy chime.
        Effect("DSC_Buy", Fx.Clang(1400, 0.25f, gain: 0.4f), Fx.Arpeggio(0.07f, 0.5f, 0.7f, "E6", "G6", "C7"),
            Fx.Sparkle(1, 6, 0.4f, 2500, 4000, at: 0.1f, gain: 0.2f)),
        // A click inside a popup: a small pop.
        Effect("pop_up_click", 0.6f, Fx.Pop(600)),
        // A popup closing: a whoop falling away.
        Effect("pop_up_close", 0.6f, Fx.Whoop(700, 250, 0.18f)),
        // A popup opening: a whoop rising with a pop on top.
        Effect("pop_up_open", 0.6f, Fx.Whoop(250, 700, 0.18f), Fx.Pop(900, at: 0.14f, gain: 0.5f)),
    ];
}
