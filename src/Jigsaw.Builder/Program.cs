using Jigsaw.Builder.Pictures;

if (args is ["sheets", .. var painters])
    Proofs.Write(painters, Path.Combine("artifacts", "sheets"), Console.Out);
return 0;
