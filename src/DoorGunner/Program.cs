using System.Data.Common;
using DoorGunner;
using DoorGunner.Cli;
using DoorGunner.Content.Assets;

// Exit codes: 0 done, 1 the run failed or was refused, 2 the command line was refused.
CommandLineResult parsed = CommandLine.Parse(args);
if (!parsed.IsValid)
{
    return GameHost.RefuseCommandLine(parsed.Error!, parsed.DataDir);
}
GameOptions options = parsed.Options!;
if (options.Help)
{
    Console.Out.Write(CommandLine.Usage);
    return 0;
}

// The game's textures and sounds are made on other cores while the data folder, the window and the scenes open.
_ = AssetKit.WarmInBackground();

GameHost host;
try
{
    host = GameHost.Open(options);
}
catch (StartRefusedException refused)
{
    return refused.ExitCode;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException or InvalidOperationException)
{
    Console.Error.WriteLine($"{CommandLine.ProgramName}: cannot keep saves and logs in the data folder: {CommandLine.Shown(e.Message)}");
    return 1;
}
using (host)
{
    return host.Run();
}
