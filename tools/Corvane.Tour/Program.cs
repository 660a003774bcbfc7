// TODO(start): the entry point.
return 1;
