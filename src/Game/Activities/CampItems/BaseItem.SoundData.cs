using Corvani;
using Engine.Media.Audio;
using Engine.Motion.Tweens;

namespace Unlockable;

public abstract partial class BaseItem
{
    /// <summary>An item's sounds: one as it appears after the purchase, one for its action, each after an optional delay.</summary>
    public sealed class SoundData
    {
        public AudioClip? AppearSound;

        /// <summary>Seconds of real time before the appear sound; 0 or less plays it at once.</summary>
        public float AppearSoundDelay;

        public AudioClip? ActionSound;

        /// <summary>Seconds of real time before the action sound; 0 or less plays it at once.</summary>
        public float ActionSoundDelay;

        public bool ActionSoundLoop;

        /// <summary>A sound waiting for its delay.</summary>
        public DelayedCall? DelayedCall;

        /// <summary>The playing action sound.</summary>
        public Audio? LoopAudio;
    }
}
