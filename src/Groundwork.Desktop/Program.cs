using Groundwork.Desktop.Hosting;

return GameCommandLine.Run(args, Console.Out, Console.Error);
