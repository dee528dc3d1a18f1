Console.WriteLine("Heist");
