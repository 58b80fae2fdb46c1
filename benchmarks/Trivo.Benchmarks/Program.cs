using Trivo.Benchmarks;

FrameTable.Print();
