// Each window test starts its own process; keep them one at a time so they do not fight over the display.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
