namespace Corvani;

public partial class CutsceneActor
{
    /// <summary>The animation names an actor plays, and the duck's animation during its action.</summary>
    public sealed class Animations
    {
        public string AppearAnimation = "appear";
        public string IdleAnimation = "idle";
        public string ActionAnimation = "action";
        public string DisappearAnimation = "";

        /// <summary>The duck's animation during the action; empty keeps the duck's own.</summary>
        public string PlayerAnimation = "";

        /// <summary>Seconds before the duck's animation starts; below 0 it replaces the current one at once.</summary>
        public float PlayerAnimationDelay;

        public bool PlayerAnimationLoop = true;
    }
}
