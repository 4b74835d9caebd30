// Hands the command line to AppRunner and exits with its code.
return App.AppRunner.Run(args);
