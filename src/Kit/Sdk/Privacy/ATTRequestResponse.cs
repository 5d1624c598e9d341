namespace NuvoKIDS;

/// <summary>The answer to a tracking-authorisation request: one of the <see cref="ATTRequest"/> status texts.</summary>
public delegate void ATTRequestResponse(string status);
