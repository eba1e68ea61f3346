Console.WriteLine("The BrineWold window is not built yet.");
return 0;
