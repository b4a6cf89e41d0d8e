Console.WriteLine("Kurokage");
