namespace NuvoKIDS;

/// <summary>The current tracking-authorisation status: one of the <see cref="ATTRequest"/> status texts.</summary>
public delegate void ATTStatusResponse(string status);
