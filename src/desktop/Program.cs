// Passes the arguments to CommandLine.Run, whose result becomes the exit code.
return Desktop.CommandLine.Run(args);
