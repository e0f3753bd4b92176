// Each test starts programs of its own; run one at a time so their start-up never competes for the machine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
