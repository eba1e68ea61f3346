Console.WriteLine("BrineWold content tools: no tools yet.");
return 0;
