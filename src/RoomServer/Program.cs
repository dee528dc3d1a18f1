Console.WriteLine("rooms");
