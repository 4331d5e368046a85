/*
 * Turns the command line into a single action and its exit code, trying the requests that print or
 * export and leave before the file check and the run itself.
 */
using Deepgate.Desktop.App;
using Deepgate.Desktop.Cli;
using Deepgate.Desktop.Window;
using Deepgate.Engine.Diagnostics;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("Deepgate: " + error);
    Console.Error.WriteLine("Run with --help for the options.");
    return CommandLine.UsageExitCode;
}
// With both Help and Version set, only the help is printed.
if (options.Help)
{
    Console.Out.WriteLine(CommandLine.HelpText);
    return 0;
}
if (options.Version)
{
    Console.Out.WriteLine("Deepgate " + GameVersion.Text);
    return 0;
}
if (options.ExportIconPath != null) return IconExport.Run(options.ExportIconPath);
// Comes after the early exits, so a bad file option cannot block them.
var fileProblem = OptionFiles.Problem(options);
if (fileProblem != null)
{
    Console.Error.WriteLine("Deepgate: " + LogText.OneLine(fileProblem));
    return CommandLine.UsageExitCode;
}
return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
