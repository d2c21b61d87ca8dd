using System.Data.Common;
using DoorGunner;
using DoorGunner.Cli;

// Exit codes: 0 done, 1 the run failed, 2 the command line was refused.
CommandLineResult parsed = CommandLine.Parse(args);
if (!parsed.IsValid)
{
    Console.Error.WriteLine($"{CommandLine.ProgramName}: {parsed.Error}");
    return 2;
}
GameOptions options = parsed.Options!;
if (options.Help)
{
    Console.Out.Write(CommandLine.Usage);
    return 0;
}

GameHost host;
try
{
    host = GameHost.Open(options);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
{
    Console.Error.WriteLine($"{CommandLine.ProgramName}: cannot keep saves and logs in the data folder: {e.Message}");
    return 1;
}
using (host)
{
    return host.Run();
}
