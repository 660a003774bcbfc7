-- Runs after the hot-fix scripts and before the registration scripts: what all scripts share is set up here.
pb = require "pb"
