namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>A console command: its name, what it does, and what runs it.</summary>
public sealed class DebugConsoleCommand
{
    public DebugConsoleCommand(string command, string description, CommandCallback commandCallback)
    {
        this.command = command;
        this.description = description;
        this.commandCallback = commandCallback;
    }

    public string command;
    public string description;
    public CommandCallback commandCallback;
}
