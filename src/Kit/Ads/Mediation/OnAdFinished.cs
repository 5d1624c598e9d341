namespace NuvoKIDS;

/// <summary>Answers a show once it has ended: whether it counts as completed (a reward earned).</summary>
public delegate void OnAdFinished(bool completed);
