/*
 * Prints each path IconFiles.Write yields for one folder; other argument counts exit 2.
 */
using Groundwork.Desktop.Branding;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Groundwork.IconFiles FOLDER");
    return 2;
}

foreach (var path in IconFiles.Write(args[0]))
{
    Console.WriteLine(path);
}

return 0;
