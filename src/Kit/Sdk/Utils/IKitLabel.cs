namespace NuvoKIDS;

/// <summary>A text on screen that the kit writes into; the app's text component stands behind it.</summary>
public interface IKitLabel
{
    string text { get; set; }
}
