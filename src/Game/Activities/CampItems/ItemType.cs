/// <summary>The camp items; the name keys each item's unlock record (name + "Unlocked"). There is no 0.</summary>
public enum ItemType
{
    Fishing = 1,
    Stairs = 2,
    Telescope = 3,
    Tambourine = 4,
    Berry = 5,
    Hammock = 6,
    Mushrooms = 7,
    Volleyball = 8,
    ChineseLantern = 9,
    Cinema = 10,
    Selfie = 11,
    Flashlight = 12,
    Hedgehog = 13,
    Wheel = 14,
}
