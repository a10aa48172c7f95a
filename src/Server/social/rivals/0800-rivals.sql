-- Rivals have the numbers 10,001 to 20,000 but no rows, so a column that may hold one takes no foreign key.
UPDATE sqlite_sequence SET seq = max(seq, 20000) WHERE name = 'players';

-- A person's whole tally; for a rival, what has been added to the tally that its level gives it.
CREATE TABLE feats (
    contender_id INTEGER NOT NULL,
    feat         TEXT NOT NULL,
    amount       INTEGER NOT NULL,
    PRIMARY KEY (feat, contender_id)
) STRICT, WITHOUT ROWID;
