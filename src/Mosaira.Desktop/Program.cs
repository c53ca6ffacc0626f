using Mosaira.Desktop;
using Mosaira.Desktop.Window;

return args is [Notice.Argument, var title, var message]
    ? Notice.Run(title, message)
    : CommandLine.Run(args, options => DesktopApp.Run(options));
