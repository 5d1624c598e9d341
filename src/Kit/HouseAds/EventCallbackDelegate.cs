namespace NuvoKIDS.Ads;

/// <summary>A callback of the house-ad library taking its native message.</summary>
public delegate void EventCallbackDelegate(string message);
