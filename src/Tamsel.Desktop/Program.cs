System.Console.WriteLine("tamsel");
