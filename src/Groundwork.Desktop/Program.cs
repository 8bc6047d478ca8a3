/*
 * Hands arguments and console streams to GameCommandLine, whose result becomes the exit code.
 */
using Groundwork.Desktop;

return GameCommandLine.Run(args, Console.Out, Console.Error);
