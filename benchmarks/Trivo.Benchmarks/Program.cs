using Trivo.Benchmarks;

FrameTable.Print(args.FirstOrDefault() ?? "");
