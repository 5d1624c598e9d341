/*
 * Starts the fake publisher server from command-line options, prints where it listens and keeps it
 * running until Ctrl+C.
 */
using FakePublisherServer;

// Local runs: dotnet run --project tools/FakePublisherServer -- [--port N] [--configs FOLDER]
var port = 0;
string? folder = null;
// Stopping one short guarantees a value after each flag; a flag in last place is ignored.
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--port")
        port = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--configs")
        folder = Path.GetFullPath(args[++i]);
}

await using var server = await PublisherServer.StartAsync(new FakeServerOptions { Port = port, ConfigFolder = folder, ConsoleLog = true });
Console.WriteLine("Fake publisher server on " + server.BaseAddress + (folder is null ? "" : " serving " + folder));
Console.WriteLine("Point the game at it with config_url_1 = " + server.BaseUrl("config1") + " and telemetry_base_url = "
    + server.BaseAddress.ToString().TrimEnd('/') + " (Ctrl+C stops).");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default exit lets the awaited task finish, so the server is disposed.
    e.Cancel = true;
    stop.TrySetResult();
};
await stop.Task;
