using Engine.Drawing.Kit;

namespace Corvani.UI.Layout;

public static class KitSpriteExtensions
{
    extension(KitSprite sprite)
    {
        /// <summary>The sprite's fill-to-screen settings and event.</summary>
        public KitSpriteFill Fill => KitSpriteFill.Of(sprite);
    }
}
