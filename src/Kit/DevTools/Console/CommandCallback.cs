namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>Runs a console command with the whole typed text.</summary>
public delegate void CommandCallback(string _text);
